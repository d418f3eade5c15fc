/*
 * Extends the held notice of an accepted invite, so that marking it as read also reports to
 * analytics that the player entered the clan, using the clan and player id the read model holds at
 * that moment.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Corporations;

/// <summary>Holds the notice that a clan accepted the player until the welcome popup has shown it.</summary>
public sealed class PlayerInviteAcceptedNotificationProvider(
    IInboxMessageListener inboxMessageListener,
    IGlimraQuarrin glimraQuarrin,
    ICorporationsAnalytics corporationsAnalytics
)
    : PersistentInboxNotificationProvider<PlayerInviteAcceptedInboxMessage>(inboxMessageListener),
        IPlayerInviteAcceptedNotificationProvider
{
    public override void MarkAsRead()
    {
        // With no message held the call ends here, so it reports no entry.
        if (Message is null)
            return;
        base.MarkAsRead();
        // The event needs the clan's model; while the read model has none, the notice is still
        // marked but nothing is reported.
        if (glimraQuarrin.Corporations.MyCorporation is { } corporation)
            corporationsAnalytics.SendCorporationEnterAction(corporation, glimraQuarrin.Player.PlayerId);
    }
}
