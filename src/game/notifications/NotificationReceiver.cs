/*
 * Matches delivered platform notifications to return-player rows that are not yet in
 * SentNotifications, and fires NotificationsReceived with their config ids.
 * NotificationsInitialized triggers CheckStatus, which hooks the platform's event and, on desktop,
 * also collects what was already delivered; later arrivals come through OnReceived.
 * SentNotifications is only read here, so a row keeps counting as unsent until it is recorded
 * elsewhere.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Notifications.Desktop;
using Quarrin.Notifications.Infrastructure;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Notifications.Impl;

/// <summary>Tells the game which return-player notifications were delivered, once at start and as they arrive.</summary>
public sealed class NotificationReceiver : IDisposable
{
    private readonly ISimpleLogger _logger;
    private readonly IConfigService _configService;
    private readonly GameNotificationsManager _manager;
    private readonly IInventory _inventory;
    private readonly IDisposable _subscription;
    /// <summary>
    /// The platform whose event is hooked. It is null until then, so it also guards against a
    /// second subscription and tells Dispose whether there is anything to unhook.
    /// </summary>
    private IGameNotificationsPlatform? _platform;

    public NotificationReceiver(
        [Inject(Key = TechNotificationService.LoggerTag)] ISimpleLogger logger,
        IConfigService configService,
        GameNotificationsManager manager,
        IInventory inventory
    )
    {
        (_logger, _configService, _manager, _inventory) = (logger, configService, manager, inventory);
        _subscription = NotificationFeatureEvents.NotificationsInitialized.Subscribe(CheckStatus);
    }

    public void Dispose()
    {
        _subscription.Dispose();
        if (_platform is not null)
            _platform.NotificationReceived -= OnReceived;
    }

    private IEnumerable<NotificationConfig> Unsent()
    {
        // Rows with DayNum 0 are outside the return-player series. Sent rows are matched by the
        // config's string Id, not by the numeric NotificationId that the platform uses.
        var sent = _inventory.Single<NotificationsData>().SentNotifications;
        return _configService.Get<NotificationConfig>().Where(row => row.DayNum != 0 && !sent.Contains(row.Id));
    }

    private void CheckStatus()
    {
        if (_platform is null && _manager.Platform is { } platform)
        {
            _platform = platform;
            platform.NotificationReceived += OnReceived;
        }
        if (_manager.Platform is not DesktopNotificationsPlatform desktop)
            return;
        // Ids are gathered first, so that listeners get one event for the whole batch and none
        // when it is empty.
        List<string> delivered = [];
        foreach (var row in Unsent().Where(row => desktop.IsDelivered(row.NotificationId)))
        {
            delivered.Add(row.Id);
            _logger.Debug("Delivered new notification: " + row.Id);
            _manager.DismissNotification(row.NotificationId);
        }
        if (delivered.Count > 0)
            NotificationFeatureEvents.NotificationsReceived.Fire(delivered);
    }

    private void OnReceived(IGameNotification notification)
    {
        _logger.Debug($"Received notification: {notification.Id}");
        // A null id, a recorded row or a row with DayNum 0 finds no match, and then no event is
        // fired.
        if (Unsent().FirstOrDefault(row => row.NotificationId == notification.Id) is { } row)
            NotificationFeatureEvents.NotificationsReceived.Fire([row.Id]);
    }
}
