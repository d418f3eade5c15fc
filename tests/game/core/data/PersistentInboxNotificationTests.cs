/*
 * Tests how a provider holds one persistent inbox message until it is read and then acknowledges
 * it through the listener. The listener stub records the acknowledged ids, and for accepted clan
 * invites the calls to an inert analytics object show whether the welcome was reported.
 */
using Quarrin.DataLayer.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Data;

public sealed class PersistentInboxNotificationTests
{
    [Fact]
    public void TheHeldMessageStaysUntilItIsReadAndIsHandledOnce()
    {
        var listener = new Listener();
        var provider = new PersistentInboxNotificationProvider<Note>(listener);

        // The first message with id 1 is accepted and its repeat refused. Id 2 is accepted too,
        // yet it does not replace the held message: the acknowledgement below is for 1.
        Assert.Equal(
            [true, false, true],
            new[] { 1, 1, 2 }.Select(id => provider.SetNotification(new Note { Id = id })).ToList()
        );
        Assert.True(provider.HasNotification.Value);
        provider.MarkAsRead();
        // The second reading finds nothing held, so it adds no further acknowledgement.
        provider.MarkAsRead();

        Assert.Equal([1], listener.Acknowledged);
        Assert.False(provider.HasNotification.Value);
    }

    [Fact]
    public void TheWelcomeToAClanIsReportedOnlyWhileThePlayerIsInOne()
    {
        using var game = new GameFixture();
        var cases = new (IGlimraQuarrin Glimra, string[] Sent)[]
        {
            (Inert.Create<IGlimraQuarrin>(), ["SendCorporationEnterAction"]),
            (game.Glimra, []),
        };
        foreach (var (glimra, sent) in cases)
        {
            var listener = new Listener();
            var analytics = Inert.Create<ICorporationsAnalytics>();
            var provider = new PlayerInviteAcceptedNotificationProvider(listener, glimra, analytics);
            provider.SetNotification(new PlayerInviteAcceptedInboxMessage { Id = 3 });

            provider.MarkAsRead();

            // The message is acknowledged in both cases; being in a clan decides just whether
            // analytics hears of it.
            Assert.Equal([3], listener.Acknowledged);
            Assert.Equal(sent, Inert.CallsTo(analytics).Select(call => call.Name));
        }
    }

    private sealed class Note : PersistentInboxMessage;

    private sealed class Listener : IInboxMessageListener
    {
        /// <summary>
        /// The empty accessors drop subscribers, so a provider gets its messages here solely
        /// through direct SetNotification calls.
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
