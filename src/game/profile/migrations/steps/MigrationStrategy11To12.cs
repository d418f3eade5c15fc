/*
 * Reads the notification preference and stores its inverse in the inventory's notifications item,
 * which is created first when absent. The preference is only read, not deleted.
 */
using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the notification switch from the preferences into the save.</summary>
public sealed class MigrationStrategy11To12([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 11, 12)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        _logger.Debug("Migration of notification settings started");
        if (inventory.Get<NotificationsData>("NotificationsDataKey") is not { } notifications)
            inventory.Items["NotificationsDataKey"] = notifications = new NotificationsData();
        // The preference says enabled and the save says disabled, hence the inversion: 1 gives
        // false and 0 gives true. Without a stored preference the default 1 applies, so
        // notifications stay on.
        notifications.IsNotificationsDisabled = Preferences.GetInt(MigrationHelper.PrefsKey, 1) != 1;
        _logger.Debug("Migration of notification settings successfully completed");
        return true;
    }

    public static class MigrationHelper
    {
        public const string PrefsKey = "NOTIFICATIONS_ENABLED";
    }
}
