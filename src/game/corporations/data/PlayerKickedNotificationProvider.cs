using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Corporations;

/// <summary>Holds the notice that the player was expelled until the expelled popup has shown it.</summary>
public sealed class PlayerKickedNotificationProvider(IInboxMessageListener inboxMessageListener)
    : PersistentInboxNotificationProvider<PlayerKickedInboxMessage>(inboxMessageListener),
        IPlayerKickedNotificationProvider;
