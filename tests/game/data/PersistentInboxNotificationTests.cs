/*
 * Checks that the inbox provider holds one message at a time and acknowledges it once, however
 * often it is marked as read.
 */
using Quarrin.DataLayer.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Data;

public sealed class PersistentInboxNotificationTests
{
    [Fact]
    public void TheHeldMessageStaysUntilItIsReadAndIsHandledOnce()
    {
        var listener = new Listener();
        var provider = new PersistentInboxNotificationProvider<Note>(listener);

        // Ids 1, 1, 2 give true, false, true: a repeated id is turned down and a new one accepted.
        // ToList makes the three calls run once, in order, before the comparison.
        Assert.Equal(
            [true, false, true],
            new[] { 1, 1, 2 }.Select(id => provider.SetNotification(new Note { Id = id })).ToList()
        );
        Assert.True(provider.HasNotification.Value);
        provider.MarkAsRead();
        provider.MarkAsRead();

        // Message 1 is the one acknowledged, so accepting message 2 did not replace the message
        // already held.
        Assert.Equal([1], listener.Acknowledged);
        Assert.False(provider.HasNotification.Value);
    }

    private sealed class Note : PersistentInboxMessage;

    private sealed class Listener : IInboxMessageListener
    {
        /// <summary>
        /// Drops its subscribers, as does the event below, so messages reach the provider only
        /// through SetNotification.
        /// </summary>
        public event Action? OnlineStatusChangedEvent
        {
            add { }
            remove { }
        }
        public event Action<InboxMessage>? MessageEvent
        {
            add { }
            remove { }
        }

        public List<long> Acknowledged { get; } = [];
        public GameLogicLayer.Adapters.Api.Inbox.Status Status => default;

        public void Acknowledge(long id) => Acknowledged.Add(id);

        public void LaunchListening() { }

        public void FinishListening() { }

        public Task WaitForInitialization(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
