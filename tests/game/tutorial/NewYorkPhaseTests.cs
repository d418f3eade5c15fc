/*
 * Plays the opening pages of the New York lesson and checks which page follows an answer and which
 * follows silence. The constructor spawns a window of blank pages, and Phase() builds the lesson
 * around that same window, with the fixture's own progress and analytics and inert presenters. The
 * test starts the lesson without awaiting it, then takes turns between stepping the engine until a
 * page is active and clicking the window. Shown() and Steps() read back the page and the
 * analytics.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;
using Quarrin.Presenters.WorldMap;
using Quarrin.Tests.Game.Tutorial.Steps;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class NewYorkPhaseTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly CountingLocks _locks = new();
    /// <summary>
    /// Pages 0 to 13, since the page that points at the answer is expected at index 13.
    /// </summary>
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 14).Select(i => new Node($"page {i}"))],
    };

    public NewYorkPhaseTests()
    {
        // Shown() takes any active page for one the lesson has opened, so all of them must start
        // hidden.
        foreach (var page in _window.windows)
            page.SetActive(false);
        _game.Engine.Spawn(new Node("NewYorkTutorial", _window.windows).With(_window));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives the lowest index among the active pages, or -1 while none is open.
    /// </summary>
    private int Shown() => Array.FindIndex(_window.windows, page => page.ActiveSelf);

    private string[] Steps() => [.. _game.Analytics.Named("tutorial").Select(args => (string)args["step_name"])];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_page_left_alone_for_five_seconds_points_at_the_answer(bool answered)
    {
        _game.Engine.Step();
        // With this milestone already set the lesson opens on page 0 instead of waiting to be
        // unlocked.
        _game.Engine.Run(
            _game.Get<ITutorialAdapter>().SetTutorialMilestone(Constants.NewYorkPhase.NewYorkTutorialWaitToUnlock, true)
        );
        // The task is dropped, so an exception inside the lesson is not rethrown here and shows
        // only as a page that does not come.
        _ = Phase().Run(CancellationToken.None);
        _game.Engine.StepUntil(() => Shown() == 0, maxFrames: 20);

        // Two seconds stay well inside the five that the page waits, and 5.1 seconds pass just
        // beyond them.
        if (answered)
        {
            _game.Engine.Play(2);
            _window.Click();
        }
        else
            _game.Engine.Play(5.1);
        // Waits for either page, so that the assertions below tell which way the lesson went.
        _game.Engine.StepUntil(() => Shown() is 1 or 13, maxFrames: 20);

        Assert.Equal(answered ? 1 : 13, Shown());
        Assert.Equal(!answered, Steps().Contains("03_01_focus_answer"));
        if (!answered)
        {
            // The main answer on page 13 leads to page 1, where both cases meet again.
            _window.Click();
            _game.Engine.StepUntil(() => Shown() == 1, maxFrames: 20);
        }
        _window.ClickAlternative();
        _game.Engine.StepUntil(() => Shown() == 2, maxFrames: 20);
        Assert.Contains("05_02_reply_ver2", Steps());
    }

    private NewYorkPhase Phase()
    {
        // The loader hands the lesson the window held by the test, which is how the test's clicks
        // reach it. One counting object serves as both of the step's locks.
        var window = new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks);
        var views = new SettableViewStates { IsOnDefaultState = true };
        return new(
            window,
            new MapIconDisplayStep(
                Inert.Create<IMapIconsService>(),
                Inert.Create<IMapIconsScenarioOrderPresenter>(),
                Inert.Create<IMapIconsMiningPresenter>()
            ),
            new WaitToHudStep(views, new SettableUiLibrary()),
            new ShopStep(Inert.Create<IOpenShopService>(), _game.Get<IGlimraQuarrin>()),
            new LootBoxStep(
                Inert.Create<IRouletteLocomotiveLootBoxPresenter>(),
                Inert.Create<IOpenLootBoxPresenter>(),
                _game.Get<ILocomotiveDataAdapter>(),
                Inert.Create<ILootBoxAdapter>(),
                views,
                Inert.Create<IRoulettePresenter>()
            ),
            new MapStep(Inert.Create<IRegionPresenter>(), Inert.Create<IWorldMapPresenter>()),
            new EntryPointStep(new EntryPointPresenter()),
            new DailyRewardsActivityStep(Inert.Create<IDailyRewardPresenter>()),
            _game.Get<TutorialAnalytics>(),
            _game.Get<ITutorialAdapter>(),
            new LockRegionHudPresenterStep(Inert.Create<IRegionHudPresenter>()),
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(new ManualCamera(), _locks),
            new MapPreviewStep(
                Inert.Create<IRegionSceneDataPresenter>(),
                Inert.Create<IMapPreviewAdapter>(),
                _game.Get<IFeaturesAdapter>()
            ),
            new RegionStep(_game.Get<IRegions>()),
            new TipsUnlockStep(Inert.Create<ITipsAdapter>()),
            new LockInputStep(_locks, _locks)
        );
    }
}
