/*
 * Both commands change the NotificationsData held in the inventory, which the scheduling code
 * reads to decide what may still be sent. They can be applied at any time and finish
 * synchronously.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Notifications.Commands;

/// <summary>Records that a return-player notification was delivered, so that it is never sent again.</summary>
public sealed class SaveReceivedNotificationCommand(string notificationConfigId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var sent = context.Inventory.Single<NotificationsData>().SentNotifications;
        // The check keeps each id in the list once, so running the command again for the same
        // notification changes nothing.
        if (!sent.Contains(notificationConfigId))
            sent.Add(notificationConfigId);
        return Task.CompletedTask;
    }
}

/// <summary>Stores the player's notification switch.</summary>
public sealed class ToggleNotificationCommand(bool toggleValue) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        // True turns notifications off, since the stored flag means disabled.
        context.Inventory.Single<NotificationsData>().IsNotificationsDisabled = toggleValue;
        return Task.CompletedTask;
    }
}
