/*
 * Checks when the corporation adapter refreshes its data, who waits for that refresh, and how
 * provider failures reach the caller. The tests drive the adapter through two hand-written fakes,
 * a player that raises level changes and a listener that raises online status changes, while the
 * provider's replies are set by member name. A refresh is observed as a recorded CorporationMenu
 * call on the provider. Asynchronous work advances when the test engine is stepped or run, so a
 * test must do that before it asserts on a finished refresh.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl.Corporations;
using Tolvek.Core.Api;

namespace Quarrin.Tests.Game.Corporations;

public sealed class CorporationAdapterTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly FakePlayer _player = new();
    private readonly Listener _listener = new();
    private readonly IGlimraQuarrin _glimra;
    /// <summary>
    /// The feature is switched on with a minimum level of 5, so level 4 keeps it closed and levels
    /// 5 and 9 open it.
    /// </summary>
    private readonly ICorporations _corporations = Replying.Create<ICorporations>(
        ("FeatureEnabled", true),
        ("MinPlayerLevel", 5u)
    );
    private readonly ICorporationDataProvider _provider = Replying.Create<ICorporationDataProvider>();

    /// <summary>
    /// Assembled in the constructor because a field initializer cannot read other instance fields.
    /// </summary>
    public CorporationAdapterTests() =>
        _glimra = Replying.Create<IGlimraQuarrin>(("Player", _player), ("Corporations", _corporations));

    public void Dispose() => _engine.Dispose();

    private CorporationAdapter Adapter() => new(_glimra, _provider, _listener, Replying.Create<ICorporationsAnalytics>());

    [Fact]
    public void TheFeatureOpensAtTheLevelAndRefreshesOnceWhileOnline()
    {
        // Left pending so the refresh stays in flight until the test completes it.
        var menu = new TaskCompletionSource();
        Replying.Set(_provider, "CorporationMenu", menu.Task);
        // Plain assignment raises no event; SetLevel is what notifies the adapter.
        _player.Level = 4;
        using var adapter = Adapter();
        var changes = 0;
        adapter.FeatureStateChangeEvent += () => changes++;
        _listener.SetStatus(Status.Online);
        Assert.Equal((false, 0), (adapter.FeatureEnabled, MenuCalls()));

        // Reaching 5 opens the feature and starts the refresh. Level 6 and the repeated online
        // signal then add neither a change event nor a second menu call while the first is
        // pending.
        _player.SetLevel(5);
        _player.SetLevel(6);
        _listener.SetStatus(Status.Online);
        Assert.Equal((true, 1, 1), (adapter.FeatureEnabled, changes, MenuCalls()));

        var waiting = adapter.WaitForRefreshFinish(CancellationToken.None);
        menu.SetResult();
        _engine.Run(waiting);
        Assert.True(adapter.Synchronized);
        // Once synchronized, the wait is already complete without running the engine.
        Assert.True(adapter.WaitForRefreshFinish(CancellationToken.None).IsCompleted);
    }

    [Fact]
    public void GoingOfflineCancelsTheRefreshReleasesTheWaitersAndClearsSynchronized()
    {
        Replying.Set(_provider, "CorporationMenu", Task.CompletedTask);
        _player.Level = 9;
        _listener.Status = Status.Online;
        using var adapter = Adapter();
        _listener.SetStatus(Status.Online);
        _engine.Step();
        Assert.True(adapter.Synchronized);

        // This task never completes, so going offline is the only thing here that can release the
        // waiter.
        Replying.Set(_provider, "CorporationMenu", new TaskCompletionSource().Task);
        _listener.SetStatus(Status.Online);
        var waiting = adapter.WaitForRefreshFinish(CancellationToken.None);
        _listener.SetStatus(Status.Offline);
        _engine.Run(waiting);

        Assert.False(adapter.Synchronized);
    }

    [Fact]
    public void StaleDataStartsARefreshAndReachesTheCaller()
    {
        _player.Level = 9;
        using var adapter = Adapter();
        Replying.Set(_provider, "CorporationMenu", Task.CompletedTask);
        // ExpiredException stands for stale data: it must reach the caller and also cause one menu
        // call.
        Replying.Set(_provider, "GetCorporationInfo", Task.FromException<CorporationInfo>(new ExpiredException()));
        Replying.Set(_provider, "JoinCorporation", Task.FromException(new CorporationKickDelayException()));

        Assert.Throws<ExpiredException>(() => _engine.Run(adapter.GetCorporationInfo("c")));
        Assert.Equal(1, MenuCalls());
        Assert.Throws<CorporationKickDelayException>(() => _engine.Run(adapter.JoinCorporation("c")));
        // The count is still 1, because a kick delay passes to the caller without starting another
        // refresh.
        Assert.Equal(1, MenuCalls());
    }

    private int MenuCalls() => Inert.CallsTo(_provider).Count(call => call.Name == "CorporationMenu");

    private sealed class FakePlayer : IPlayer
    {
        /// <summary>
        /// Kept apart from OnLevelChanged so that a subscription can be ended by disposing the
        /// returned handle.
        /// </summary>
        private Action? _onLevel;

        public int Experience => 0;
        public int Level { get; set; }
        public string Nickname { get; set; } = "";
        public string PlayerId => "me";
        public string? Email => null;
        public bool SaveEmail => false;
        public IProfileAvatarModel? Avatar => null;

        public event Action? OnLevelChanged;

        public void SetLevel(int level)
        {
            Level = level;
            _onLevel?.Invoke();
            OnLevelChanged?.Invoke();
        }

        public IDisposable SubscribeToLevelUpdate(Action onLevelUpdate)
        {
            _onLevel += onLevelUpdate;
            return App.AsDisposable(() => _onLevel -= onLevelUpdate);
        }
    }

    private sealed class Listener : IInboxMessageListener
    {
        public Status Status { get; set; }

        public event Action? OnlineStatusChangedEvent;
        public event Action<Tolvek.Server.Internal.InboxMessage>? MessageEvent;

        public void SetStatus(Status status)
        {
            // Set before the event is raised, so handlers that read Status see the new value.
            Status = status;
            OnlineStatusChangedEvent?.Invoke();
            // Reads the event only so that it counts as used; the fake raises no messages.
            _ = MessageEvent;
        }

        public void Acknowledge(long id) { }

        public void LaunchListening() { }

        public void FinishListening() { }

        public Task WaitForInitialization(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
