/*
 * Drives the rate-us prompt at two levels: RateUsAdapter alone, which decides from play time,
 * counters and timers whether to offer it, and RateUsPresenter on top of that same adapter, which
 * shows popups and waits for the player's answer. The adapter reports to Handler, which only
 * counts, and reads play time from Playtime, which the tests set. Waits pass by moving the
 * engine's time, so no test sleeps. The fixture supplies the gateways and must exist, with its
 * timers started, before the adapter is built.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Profile;
using Quarrin.Adapters.RateUs;
using Quarrin.Model.Configs;
using Quarrin.Popups;
using Quarrin.Presenters.RateUs;
using Quarrin.Profile;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.RateUs;

public sealed class RateUsTests : IDisposable
{
    /// <summary>
    /// The expectations below follow from this row: "10m" is the 600 seconds of the play time test,
    /// two closes may be repeated before the third is final, "1h" is passed by skipping 1.1 hours,
    /// and "2s" by skipping 3 seconds.
    /// </summary>
    private readonly GameFixture _game = new(
        GameFixture.Rows<RateUsConfig>(
            """
            {"Id": "rate_us", "UseNativeFlow": true, "RequiredTimeInGame": "10m", "RequiredLevel": 1, "RepeatTimer": "1h", "NativeTimer": "2s", "AndroidUrl": "https://quarrin.example/rate", "MaxCloseRepeatCount": 2, "MaxDislikeRepeatCount": 1}
            """
        )
    );
    private readonly Handler _handler = new();
    private readonly Playtime _playtime = new();
    private readonly RateUsAdapter _adapter;

    public RateUsTests()
    {
        _game.StartTimers();
        _adapter = new(
            _handler,
            _game.Get<IRateUsGateway>(),
            _game.Get<IPlayerDataProvider>(),
            _game.Get<IOrderDataProvider>(),
            _playtime
        );
    }

    public void Dispose()
    {
        // The adapter goes first because it was built on gateways that the fixture hands out.
        _adapter.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The two values sit on either side of the limit: 599 is one second short of ten minutes,
    /// while exactly 600 is already enough.
    /// </summary>
    [Theory]
    [InlineData(599, false)]
    [InlineData(600, true)]
    public void ThePromptWaitsForTheRequiredPlayTime(int seconds, bool offered)
    {
        _playtime.Seconds = seconds;
        _handler.Offers = 0;
        _adapter.CheckAvailability();
        Assert.Equal(offered ? 1 : 0, _handler.Offers);
    }

    [Fact]
    public void EachCloseBeforeTheLimitPausesThePromptAndTheNextGivesItUpForGood()
    {
        _playtime.Seconds = 600;
        // Both allowed closes take the same course: the stored count rises to 1, then 2, the
        // prompt is withheld at once, and it returns when the hour has passed.
        for (var close = 1; close <= 2; close++)
        {
            _game.Engine.Run(_adapter.StartRepeatRateUsTimer());
            Assert.Equal(close, _game.Get<IRateUsGateway>().Model.CloseRepeatCount);
            Assert.False(Offered());
            _game.Engine.Skip(TimeSpan.FromHours(1.1));
            Assert.True(Offered());
        }

        _game.Engine.Run(_adapter.StartRepeatRateUsTimer());
        // The third close exceeds the limit of 2. Restarting before the read shows that the final
        // mark outlives the session.
        _game.Restart();
        Assert.True(_game.Get<IRateUsGateway>().Model.WasShown);
    }

    [Fact]
    public void ALikeEndsThePromptAndOpensTheStoreReviewOnceItsWaitIsOver()
    {
        _game.Engine.Run(_adapter.MarkAsShown(isLike: true));
        Assert.Equal(0, _handler.Natives);
        _game.Engine.Skip(TimeSpan.FromSeconds(3));
        Assert.Equal(1, _handler.Natives);
        // Far above the required 600 seconds, so too little play time cannot be the reason for the
        // refusal.
        _playtime.Seconds = 10_000;
        Assert.False(Offered());
    }

    [Fact]
    public void TheFlowWaitsForTheAnswerAndAFailedStepStillReleasesIt()
    {
        var views = new FailingViews();
        var info = new RateUsEventsHandler();
        var presenter = new RateUsPresenter(
            views,
            _adapter,
            _adapter,
            info,
            Inert.Create<INativeRateUs>(),
            new RateUsAnalytics(_game.Analytics),
            new Online(),
            Inert.Create<IInformationPopupPresenter>()
        );
        // The adapter reports to _handler, not to this object, so the test has to raise the signal
        // itself before asking the presenter to show.
        info.HandleRateUsCanBeShown();
        var shown = presenter.TryShow();
        _game.Engine.Step(3);
        Assert.Equal(["RateUsPopup"], views.Opened);
        Assert.False(shown.IsCompleted);

        // From here going back a screen returns a failed task, yet the task from TryShow must
        // still finish, or whoever awaits it would hang.
        views.Fail = true;
        ((IRateUsPopupPresenter)presenter).Close();
        _game.Engine.Run(shown);
        _game.Engine.Errors.Clear();
        Assert.Equal(["show", "closed"], _game.Analytics.Named("pop_up").Select(parameters => parameters["result"]));

        // The second round takes the other branch: a dislike opens the feedback popup, and the
        // flow stays pending until the text is sent.
        info.HandleRateUsCanBeShown();
        views.Fail = false;
        shown = presenter.TryShow();
        presenter.Dislike();
        _game.Engine.Step(3);
        Assert.Equal("RateUsFeedbackPopup", views.Opened[^1]);
        Assert.False(shown.IsCompleted);
        presenter.Send("More trains, please");
        _game.Engine.Run(shown);
        Assert.Single(_game.Analytics.Named("feedback_text"));
    }

    /// <summary>
    /// Clears the count first, so the answer reflects this check alone and not an earlier offer.
    /// </summary>
    private bool Offered()
    {
        _handler.Offers = 0;
        _adapter.CheckAvailability();
        return _handler.Offers > 0;
    }

    private sealed class Handler : IRateUsEventsHandler
    {
        public int Offers { get; set; }
        public int Natives { get; private set; }

        public void HandleRedirectRateUs(string url) { }

        public void HandleRedirectNative() => Natives++;

        public void HandleRateUsCanBeShown() => Offers++;
    }

    private sealed class Playtime : IPlayerPlaytimeGateway
    {
        public int Seconds { get; set; }
        public int TotalPlaytime => Seconds;
    }

    private sealed class Online : IOnlineModeAdapter
    {
        public IReactiveProperty<bool> IsInOnlineMode { get; } = new ReactiveProperty<bool>(true);
    }

    /// <summary>
    /// Records the opened states in order. The enum overload and the popup call both end in the
    /// string overload, so one list holds them under their enum names.
    /// </summary>
    private sealed class FailingViews : IUiViewSwitchService
    {
        public List<string> Opened { get; } = [];
        public bool Fail { get; set; }
        public string CurrentStateId => "baltimore";
        public Enums.ViewStates CurrentState => Enums.ViewStates.baltimore;
        public bool IsOnDefaultState => true;

        public Task SwitchTo(string stateId)
        {
            Opened.Add(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchTo(Enums.ViewStates state) => SwitchTo(state.ToString());

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task SwitchToPrevious() =>
            Fail ? Task.FromException(new InvalidOperationException("no screen behind")) : Task.CompletedTask;

        public void ClearHistory() { }

        public Task OpenPopupAndWaitClose(Enums.ViewStates state) => SwitchTo(state);
    }
}
