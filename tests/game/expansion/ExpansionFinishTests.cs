/*
 * Follows a season result from the stage change to the HUD queue, the popup's values and the
 * rewards shown after it. The constructor joins a real presenter, leaderboard builder and HUD
 * queue to proxies that give fixed answers and record their calls. A test sets the notice first,
 * then moves the stage, because Move raises its event at once, and then steps the engine so that
 * pending work can run. Results are read from the queue, the presenter's properties or the
 * recorded calls.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>A season's result is brought to the player once, and its popup can always be left.</summary>
public sealed class ExpansionFinishTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ExpansionStages _expansion = new();
    private readonly HudEventHandler _hud = new();
    /// <summary>
    /// The views report the default state, with the region HUD in front and no window open over it.
    /// </summary>
    private readonly IUiViewSwitchService _views = Replying.Create<IUiViewSwitchService>(
        ("IsOnDefaultState", true),
        ("CurrentStateId", "RegionHud")
    );
    /// <summary>
    /// The result counts as not yet shown, so the presenter has a reason to bring it up.
    /// </summary>
    private readonly IExpansionEventFinishNotificationProvider _notice =
        Replying.Create<IExpansionEventFinishNotificationProvider>(("IsShown", false));
    private readonly IExpansionEventFinishNotificationShownUseCase _marking =
        Replying.Create<IExpansionEventFinishNotificationShownUseCase>();
    private readonly IRewardPresenter _rewards = Inert.Create<IRewardPresenter>();
    private readonly IAsyncAssets _assets = Inert.Create<IAsyncAssets>();
    private readonly ExpansionFinishPresenter _presenter;

    public ExpansionFinishTests()
    {
        _presenter = new ExpansionFinishPresenter(
            _expansion,
            _views,
            _assets,
            _notice,
            _marking,
            Inert.Create<ICorporationInfoPresentationService>(),
            Inert.Create<ICorporationDataProvider>(),
            new ExpansionLeaderboardBuilder(
                _assets,
                Inert.Create<ICorporationLogotypeProvider>(),
                Inert.Create<IGlimraQuarrin>()
            ),
            _hud,
            _rewards,
            Inert.Create<IRegionHudPresenter>()
        );
    }

    public void Dispose()
    {
        // The presenter goes first, while the engine it runs on still exists.
        _presenter.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void StageChangesWhileOneResultWaitsQueueItsPopupOnce()
    {
        _expansion.Notice = Notice(Replying.Create<ILeague>(("IconPath", "icons/gold"), ("LocalizationName", "exp_league_gold")));
        // NoEvent is entered twice with the same notice waiting, which gives the presenter two
        // occasions to queue the popup.
        _expansion.Move(ExpansionStage.NoEvent);
        _expansion.Move(ExpansionStage.Awaiting);
        _expansion.Move(ExpansionStage.NoEvent);
        _engine.Step(5);

        // The first Get takes the entry out, so a null from the second shows that only one was
        // queued.
        Assert.NotNull(_hud.Get<ShowExpansionEventFinish>());
        Assert.Null(_hud.Get<ShowExpansionEventFinish>());
        Assert.Equal((2, "exp_league_gold"), (_presenter.Place.Value, _presenter.NewLeagueName.Value));
    }

    [Fact]
    public void ALeagueThatTheCatalogueLacksShowsNeitherIconNorName()
    {
        _expansion.Notice = Notice(null);
        _expansion.Move(ExpansionStage.NoEvent);
        _engine.Step(5);

        Assert.Equal("", _presenter.NewLeagueName.Value);
        var iconKeys = Inert.CallsTo(_presenter.NewLeagueIcon).Where(call => call.Name == "SetAssetName").ToList();
        // Assert.All passes on an empty list, so this line first makes sure that the icon was set
        // at all.
        Assert.NotEmpty(iconKeys);
        Assert.All(iconKeys, call => Assert.Null(call.Arguments[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContinueClosesThePopupAndShowsTheRewardsWhateverTheMarkingAnswers(bool markingFails)
    {
        // The presenter already holds this proxy, so replacing the answer now still reaches it.
        // The task has failed before anyone awaits it.
        if (markingFails)
            Replying.Set(_marking, "MarkShown", Task.FromException(new InvalidOperationException("Unable to apply")));

        _presenter.ClosePreview();
        _engine.Step(2);

        Assert.Contains(Inert.CallsTo(_marking), call => call.Name == "MarkShown");
        Assert.Contains(Inert.CallsTo(_views), call => call.Name == "SwitchToPrevious");
        Assert.Single(Inert.CallsTo(_rewards), call => call.Name == "ShowUnclaimedRewards");
        // A failed marking surfaces as one engine error, while the switch back and the rewards
        // above are expected in both cases.
        Assert.Equal(markingFails ? 1 : 0, _engine.TakeErrors().Length);
    }

    private static ISeasonFinishNotificationModel Notice(ILeague? toLeague) =>
        Replying.Create<ISeasonFinishNotificationModel>(
            ("SeasonId", "s1"),
            ("Results", Replying.Create<IExpansionResultsModel>(("Place", 2), ("ToLeague", toLeague)))
        );
}
