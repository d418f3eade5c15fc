/*
 * Runs the event window's reward track, presenter and bonus reward widget over a real game with
 * the packaged christmas levels. The constructor builds the fixture with two seasons and a season
 * client that reads the _answer field at each fetch; Start, Earn and Answer then move the season
 * on. The model does not push points into the track: a test calls UpdateModel or plays the scroll
 * animation to bring them over, and the checks look at the state before, during and after that.
 * HeldClaims keeps a claim open for as long as a test needs, to see what the window does
 * meanwhile.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.DataLayer.Passes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.Model.Configs;
using Quarrin.Presenters.EventPass;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Game.EventPass;

/// <summary>The event window's track and its presenter over the packaged winter levels: the scroll, the claims, a new season.</summary>
public sealed class EventWindowRecordsTests : IDisposable
{
    private readonly GameFixture _game;
    private readonly IAsyncAssets _assets = new AsyncAssets(Inert.Create<IContentLoader>());
    /// <summary>
    /// Read through a lambda at each fetch, so a new value set by Answer counts from the next fetch
    /// on.
    /// </summary>
    private SeasonPassResponse _answer;

    public EventWindowRecordsTests()
    {
        _game = new(
            rows:
            [
                // The battle pass, on in the packaged rows, would hold the event back until its end.
                new FeatureConfig { Id = "BattlePass", IsEnabled = false },
                .. Season("winter", "christmas_level_0;christmas_level_1;christmas_level_2;christmas_level_3;christmas_level_4"),
                .. Season("spring", "christmas_level_0;christmas_level_1"),
            ]
        );
        // The lambda matters: passing the field's value here would fix the answer at what it holds
        // during construction.
        _game.Get<EventPassClientWrapper>().OverrideClient(new Answering(() => _answer));
        // The packaged event's deals draw their price from a mined good.
        _game.Edit(context => context.OpenOrder(context.Config.Get<MiningConfig>("Coal_resource")!));
    }

    private IEventPasses Passes => _game.Glimra.EventPasses;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PointsGainedWhileClosedRunTheSliderLevelByLevelAndEndInTheExactState()
    {
        // The season has to be started before points are earned, and the track set up after the
        // first 50, so that 50 points are its starting position.
        Start("winter");
        Earn(50);
        using var track = new BattlePassRewardsDto(_assets);
        track.Setup(Passes.Current);
        // Five levels: level 0 and half of the way to level 1.
        Assert.Equal(0.1f, track.Progress.Value, 5);
        Assert.Equal([true, false, false, false, false], track.RewardLevels.Select(level => level.IsReached.Value));

        var shown = new List<float>();
        var events = new List<string>();
        // Records each value that the slider passes through, for the checks of the stops and of
        // the direction below.
        track.Progress.OnChange += () => shown.Add(track.Progress.Value);
        track.ScrollLevelAnimationStarted.Subscribe(() => events.Add("started"));
        track.ScrollLevelAnimationFinished.Subscribe(() => events.Add("finished"));
        track.InfinityReward.PlayInfinityRewardAnimation.Subscribe(() => events.Add("infinity"));
        Earn(240);
        // Earning alone leaves the slider where it was; the track catches up when the animation is
        // played.
        Assert.Equal(0.1f, track.Progress.Value, 5);
        _game.Engine.Run(track.PlayScrollLevelAnimation());

        // 290 points: level 2 reached (220), 70 of the 140 towards level 3.
        Assert.Equal(["started", "finished", "infinity"], events);
        // With five levels each takes a fifth of the slider, so 0.2 and 0.4 are levels 1 and 2.
        // The run has to touch both on its way, not jump from 0.1 to the end.
        Assert.Contains(shown, value => Math.Abs(value - 0.2f) < 1e-5);
        Assert.Contains(shown, value => Math.Abs(value - 0.4f) < 1e-5);
        // Equal to its own sorted copy means that the slider never moved back during the run.
        Assert.Equal(shown.Order(), shown);
        // Level 2 stands at 0.4, and half of the way to level 3 adds half of 0.2, which gives 0.5.
        Assert.Equal(0.5f, track.Progress.Value, 5);
        Assert.Equal([true, true, true, false, false], track.RewardLevels.Select(level => level.IsReached.Value));
    }

    [Fact]
    public void ASecondTapOnACardDuringItsClaimClaimsOnceAndTheCardTurnsClaimed()
    {
        Start("winter");
        var claims = new HeldClaims(_game.Get<IClaimSoftRewardUseCase>());
        using var presenter = Presenter(claims);
        var first = presenter.RewardsDto.RewardLevels[0];

        presenter.CollectFreeReward(first);
        // The first claim is still held, so this tap must not reach the use case.
        presenter.CollectFreeReward(first);
        Assert.Equal(1, claims.Calls);
        claims.Release();
        // The claim goes on in the engine's frames after the release, so the card turns claimed
        // only once some have run.
        _game.Engine.Step(2);

        Assert.True(first.FreeReward.IsClaimed.Value);
        Assert.True(first.Model.IsSoftClaimed.Value);
        presenter.CollectFreeReward(first);
        // The guard lasts only as long as the claim: afterwards a tap reaches the use case again,
        // and the release, already given, does not hold it.
        Assert.Equal(2, claims.Calls);
    }

    [Fact]
    public void ANewSeasonRebuildsTheTrackAndTheOfferAndTellsTheWindow()
    {
        Start("winter");
        using var presenter = Presenter(new HeldClaims(_game.Get<IClaimSoftRewardUseCase>()));
        // Subscribed after the presenter is built, to count the set-ups that the season change
        // brings.
        var setUps = 0;
        presenter.RewardsDto.SetUp.Subscribe(() => setUps++);
        Assert.Equal((5, "winter"), (presenter.RewardsDto.RewardLevels.Count, presenter.RewardsDto.SeasonId));

        Answer(SeasonPassResponse.NoSeason);
        // A season that is over but not finished keeps its five cards, as its rewards can still be
        // claimed. The track changes only when the next season is there.
        Assert.Equal(5, presenter.RewardsDto.RewardLevels.Count);
        Run(_game.Get<IFinishPassUseCase>().Execute());
        Start("spring");

        Assert.Equal((2, "spring"), (presenter.RewardsDto.RewardLevels.Count, presenter.RewardsDto.SeasonId));
        // The offer's final reward must be the rebuilt track's own last premium card; one left
        // over from winter would be another object.
        Assert.Same(presenter.RewardsDto.RewardLevels[^1].PremiumReward, presenter.RewardsDto.FinalReward);
        Assert.True(setUps > 0);
    }

    [Fact]
    public void ThePremiumUnlockWaitsForItsTicketOnlyWhileATicketPlaysIt()
    {
        Start("winter");
        using var track = new BattlePassRewardsDto(_assets);
        track.Setup(Passes.Current);
        // With no ticket registered as player nobody would report the end of the animation, so the
        // call has to complete at once.
        Assert.True(track.PlayPremiumUnlockAnimation().IsCompletedSuccessfully);

        track.HasPremiumUnlockPlayer = true;
        var played = 0;
        track.PremiumPurchased.Subscribe(() => played++);
        var unlock = track.PlayPremiumUnlockAnimation();
        // The purchase is announced once and the task stays open until the ticket reports its end;
        // a caller awaiting it waits exactly that long.
        Assert.Equal((1, false), (played, unlock.IsCompleted));
        track.PremiumUnlockAnimationFinished();
        Assert.True(unlock.IsCompletedSuccessfully);
    }

    [Fact]
    public void AClaimDuringTheBonusRewardsCountUpEndsItOnTheRecordsValues()
    {
        Start("winter");
        using var presenter = Presenter(new HeldClaims(_game.Get<IClaimSoftRewardUseCase>()));
        var widget = InfinityWidget();
        using var subscriptions = new CompositeDisposable();
        widget.Setup(new SubscriptionHandler(subscriptions, widget), presenter);
        // Past the last level (520 points), the first run takes the record's values as they are.
        Earn(530);
        // The widget animates from the record, so the record has to take over the earned points
        // before each run.
        presenter.RewardsDto.UpdateModel();
        _game.Engine.Run(widget.InfinityRewardAnimation());
        Assert.Equal(0, presenter.RewardsDto.InfinityReward.Amount.Value);

        // Three bonus rewards come in; while the first one counts up, collect-all takes them with the free rewards.
        Earn(900);
        // 530 and 900 points make 1430, which is 910 past the last level's 520.
        presenter.RewardsDto.UpdateModel();
        var run = widget.InfinityRewardAnimation();
        // Stops the run part of the way through its count, so that the claim falls into the middle
        // of it.
        _game.Engine.Play(0.3);
        Run(_game.Get<IClaimAllAvailableSoftRewardsUseCase>().Execute());
        presenter.RewardsDto.UpdateModel();
        // The record is already at 0 while the run still goes on. The run must end on that value
        // and not on the amount it started with.
        Assert.Equal(0, presenter.RewardsDto.InfinityReward.Amount.Value);
        _game.Engine.StepUntil(() => run.IsCompleted, maxFrames: 1000);

        Assert.True(run.IsCompletedSuccessfully);
        // Had the run finished on its old numbers, the button and the notification would offer
        // bonus rewards that are already claimed.
        Assert.False(widget._claimButtonWidget._claimRewardButton.IsInteractable);
        Assert.False(widget._notificationWidget.activityRoot.ActiveSelf);
    }

    /// <summary>The event window's own bonus reward widget, taken out of its screen and put in the scene alone.</summary>
    private BattlePassInfinityRewardWidget InfinityWidget()
    {
        // The screen registers its view state before the load below asks for it by path.
        Quarrin.Content.Screens.EventPass.EventPassWindowScreen.Register();
        var screen = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>("ViewStates/SpecialEventPassWindow")!;
        var widget = Assert.Single(
            Assert.Single(screen.widgets).Node.GetAllInChildren<BattlePassInfinityRewardWidget>(includeInactive: true)
        );
        // Taken out of its parent first, so that it is spawned alone and its state does not depend
        // on the rest of the screen.
        widget.Node.SetParent(null);
        _game.Engine.Spawn(widget.Node);
        return widget;
    }

    /// <summary>
    /// The given objects fill the presenter's constructor and the container supplies the rest. The
    /// claims are passed in, so the presenter's free claims go through HeldClaims and can be
    /// counted.
    /// </summary>
    private SpecialEventWindowPresenter Presenter(HeldClaims claims) =>
        _game.Container.Create<SpecialEventWindowPresenter>(
            _assets,
            claims,
            Inert.Create<Quarrin.Presenters.Rewards.IRewardPresenter>(),
            Inert.Create<IUiViewSwitchService>(),
            _game.Container.Create<EventPassCurrentSeasonInfoPresenter>(_assets)
        );

    private void Start(string id)
    {
        // A week is far above the 10 minutes that the season rows require, so the time limit does
        // not block the season.
        Answer(new(SeasonPassResponseType.Current, CurrentSeason: new(id, 7 * 24 * 3600)));
        Assert.Equal(PassState.InProcess, Passes.CurrentState.Value);
        Run(_game.Get<IStartPassUseCase>().Execute());
    }

    private void Earn(int points) => Run(_game.Get<PassesProvider>().ClaimSeasonPoints(points));

    private void Answer(SeasonPassResponse response)
    {
        _answer = response;
        Run(_game.Get<PassesFlow>().Fetch());
    }

    private void Run(Task task) => _game.Engine.Run(task);

    private static BaseConfigData[] Season(string id, string levels) =>
        GameFixture.Rows<EventSeasonConfig>(
            $$"""
            {"Id": "{{id}}", "MinTimeToParticipate": "10m", "PremiumPrice": "Hard=5", "InfinityReward": "christmas_infinity",
             "Levels": "{{levels}}", "LevelForRewardsOnOfferWindow": "christmas_level_1", "PassPointsCurrency": "EventPassPoints_reward",
             "CompensResource": "Soft", "CompensCoefficient": 0.5, "EventResourcesTag": "christmas_goods"}
            """
        );

    private sealed class Answering(Func<SeasonPassResponse> answer) : ISeasonPassClient
    {
        public Task<SeasonPassResponse> GetSeason() => Task.FromResult(answer());
    }

    /// <summary>A free claim that waits until released, then claims through the real use case.</summary>
    private sealed class HeldClaims(IClaimSoftRewardUseCase real) : IClaimSoftRewardUseCase
    {
        /// <summary>
        /// Completed once and for good: claims after the release pass straight through, and a
        /// second release does nothing.
        /// </summary>
        private readonly TaskCompletionSource _release = new();

        public int Calls { get; private set; }

        public async Task Execute(IPassLevelModel level)
        {
            // Counted before the wait, so a test sees a claim that is still held.
            Calls++;
            await _release.Task;
            await real.Execute(level);
        }

        public void Release() => _release.TrySetResult();
    }
}
