/*
 * Subscribes to the listener's message event on construction and, until disposed, sorts each
 * message by type in OnMessage. How a case leaves the switch matters: break goes on to re-read the
 * clan menu, while return skips that. Messages that the player was accepted or kicked first go to
 * a notification provider, whose answer decides whether anything more is done.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.DataLayer.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Tolvek.Server.Internal;

namespace Quarrin.Data.Core;

/// <summary>Routes the backend's pushed clan messages to the clan and clan-event data, and re-reads the clan menu after them.</summary>
public sealed class InboxMessagesHandler : IDisposable
{
    private readonly IInboxMessageListener _listener;
    private readonly ICorporationDataProvider _corporationDataProvider;
    private readonly IExpansionDataProvider _expansionDataProvider;
    private readonly PlayerInviteAcceptedNotificationProvider _playerInviteAcceptedNotificationProvider;
    private readonly PlayerKickedNotificationProvider _playerKickedNotificationProvider;
    private bool _isDisposed;

    public InboxMessagesHandler(
        IInboxMessageListener listener,
        ICorporationDataProvider corporationDataProvider,
        IExpansionDataProvider expansionDataProvider,
        PlayerInviteAcceptedNotificationProvider playerInviteAcceptedNotificationProvider,
        PlayerKickedNotificationProvider playerKickedNotificationProvider
    )
    {
        _listener = listener;
        _corporationDataProvider = corporationDataProvider;
        _expansionDataProvider = expansionDataProvider;
        _playerInviteAcceptedNotificationProvider = playerInviteAcceptedNotificationProvider;
        _playerKickedNotificationProvider = playerKickedNotificationProvider;
        listener.MessageEvent += OnMessage;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _listener.MessageEvent -= OnMessage;
    }

    private void OnMessage(InboxMessage? message)
    {
        switch (message)
        {
            // The pattern alone would also match derived types. The GetType check keeps this case
            // to the exact class, and a derived message moves on to the cases below.
            case PlayerInviteAcceptedInboxMessage accepted when message.GetType() == typeof(PlayerInviteAcceptedInboxMessage):
                // The held message coming again, as after a reconnect, has already been handled.
                if (!_playerInviteAcceptedNotificationProvider.SetNotification(accepted))
                    return;
                break;
            case PlayerKickedInboxMessage kicked when message.GetType() == typeof(PlayerKickedInboxMessage):
                if (!_playerKickedNotificationProvider.SetNotification(kicked))
                    return;
                // Reached only when the provider took the notification, so a repeated kick does
                // not change the clan data twice.
                _corporationDataProvider.HandlePlayerKickedInboxMessage(kicked);
                break;
            case ClanMemberJoinedInboxMessage joined:
                _corporationDataProvider.HandleClanMemberJoined(joined);
                break;
            case ClanMemberRemovedInboxMessage removed:
                _corporationDataProvider.HandleClanMemberRemoved(removed);
                break;
            // Nothing in these messages is applied directly; the menu read after the switch is
            // their whole effect.
            case PlayerRoleChangedInboxMessage
            or PlayerInviteRejectedInboxMessage
            or ClanInviteRequestedInboxMessage
            or ClanOrderChangedInboxMessage
            or PlayerInviteDeletedInboxMessage
            or CorporationInviteDeletedInboxMessage:
                break;
            case ExpansionRegistrationScoreChangedInboxMessage score:
                _expansionDataProvider.HandleRegistrationScoreChanged(score.NewScore);
                // A score concerns the expansion data alone, so the clan menu is not read again.
                return;
            // A null message and types without a case end here and are ignored.
            default:
                return;
        }
        // Not awaited, since the event handler is synchronous: the listener goes on before the
        // menu has been read.
        _corporationDataProvider.CorporationMenu().Forget();
    }
}
