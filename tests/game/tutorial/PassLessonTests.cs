/*
 * Resumes or finishes lessons from chosen milestones and checks what they leave behind: entry
 * points, locks, camera, progress and analytics. Each test sets milestones through Progress,
 * builds a phase with BuyMine, BattlePass or FactoryOnStation, and steps the engine while the
 * phase's task runs. The builders share the window, the locks and the entry points with the test,
 * so clicks reach the lesson and its effects can be read back. Milestones must be set before Run,
 * as they decide where the lesson picks up.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.Tests.Game.Tutorial.Steps;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

namespace Quarrin.Tests.Game.Tutorial;

/// <summary>What the lessons of the line with the battle pass must bring back when they resume in their middle.</summary>
public sealed class PassLessonTests : IDisposable
{
    private readonly GameFixture _game = new();
    /// <summary>
    /// Passed as both lock arguments of a step, so a single count covers the locks taken by the
    /// window, camera and input steps.
    /// </summary>
    private readonly CountingLocks _locks = new();
    /// <summary>
    /// The phases' entry point steps work on this same presenter, which lets Active() see what a
    /// lesson has opened.
    /// </summary>
    private readonly EntryPointPresenter _entryPoints = new();
    /// <summary>
    /// Its flights last until the test completes Transition, and it keeps the Released count and
    /// the Target that the test of Finish reads.
    /// </summary>
    private readonly ManualCamera _camera = new();
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 12).Select(i => new Node($"page {i}"))],
    };

    public PassLessonTests()
    {
        // A page left active here would be reported by Shown() before the lesson had opened one.
        foreach (var page in _window.windows)
            page.SetActive(false);
        _game.Engine.Spawn(new Node("PassTutorial", _window.windows).With(_window));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The builders give the phases this same adapter: a milestone set here is seen by the lesson,
    /// and one set by the lesson is seen here.
    /// </summary>
    private ITutorialAdapter Progress => _game.Get<ITutorialAdapter>();

    private bool Active(EntryPoint entryPoint) => _entryPoints.GetEntryPoint(entryPoint).IsActive.Value;

    /// <summary>
    /// The game left between the coal order's finish and the mark of its wait: the next start must not wait for a completion that
    /// cannot come with the input locked, and the first lesson leaves the drivers and the settings open.
    /// </summary>
    [Fact]
    public void The_first_lesson_resumed_after_its_order_was_finished_goes_on_unlocked_and_opens_drivers_and_settings()
    {
        _game.Engine.Step();
        // The welcome and the train's run are done but the wait for the order is not, so the
        // lesson resumes exactly at that wait.
        foreach (
            var milestone in new[]
            {
                Constants.BuyMinePhase.BuyMineTutorialWelcome,
                Constants.BuyMinePhase.BuyMineTutorialRunTrain,
            }
        )
            _game.Engine.Run(Progress.SetTutorialMilestone(milestone, true));

        // The delivery adapter answers that the order is finished already, so no completion will
        // ever be announced during this run.
        var run = BuyMine(orderFinished: true).Run(CancellationToken.None);
        _game.Engine.StepUntil(() => run.IsCompleted, maxFrames: 50);

        // IsCompleted is true of a failed or cancelled task as well. Handing the ended task to Run
        // brings its exception out, so the assertions below judge only a lesson that ended well.
        _game.Engine.Run(run);
        Assert.True(Progress[Constants.BuyMinePhase.BuyMineTutorialWaitAndComplete]);
        Assert.True(Progress[BuyMinePhase.PhaseName]);
        // Zero means that what the lesson locked it has also unlocked; anything above would leave
        // the player with blocked input.
        Assert.Equal(0, _locks.Count);
        Assert.All([EntryPoint.GameHud, EntryPoint.Drivers, EntryPoint.Settings], entry => Assert.True(Active(entry)));
    }

    /// <summary>
    /// The first lesson declared done while its welcome holds the camera on the coal mine: the map goes back to the region's own
    /// camera at once, with no stop at the mine's side, and the controls it leaves open are there.
    /// </summary>
    [Fact]
    public void The_first_lesson_declared_done_gives_the_map_back_at_the_region_camera()
    {
        _game.Engine.Step();
        // Finish is called with no Run before it, so the release of the camera and the opened
        // controls checked below come from Finish alone.
        var finish = BuyMine(orderFinished: false).Finish();
        _game.Engine.StepUntil(() => finish.IsCompleted, maxFrames: 50);

        _game.Engine.Run(finish);
        // One release and no target left: a stop at the mine's side would show in the second
        // value. Comparing them as a pair puts both in the failure message.
        Assert.Equal((1, null), (_camera.Released, _camera.Target));
        Assert.True(Progress[BuyMinePhase.PhaseName]);
        Assert.All([EntryPoint.GameHud, EntryPoint.Drivers, EntryPoint.Settings], entry => Assert.True(Active(entry)));
    }

    /// <summary>The building lesson resumed past its level: the station's button is there, or the player could never enter.</summary>
    [Fact]
    public void The_factory_lesson_resumed_past_its_level_opens_the_station_while_it_waits_for_the_player_to_enter()
    {
        _game.Engine.Step();
        // Only the unlocking is marked as done, so the lesson resumes between the level reached
        // and the building.
        _game.Engine.Run(Progress.SetTutorialMilestone(Constants.FactoryOnStationPhase.FactoryBuildUnlock, true));

        // Nobody enters the station in this test, so the lesson would wait on without end; the
        // token is the way to stop it.
        using var stop = new CancellationTokenSource();
        var run = FactoryOnStation().Run(stop.Token);
        _game.Engine.StepUntil(() => Active(EntryPoint.Station), maxFrames: 50);
        // The station must open while the lesson still waits. Had the lesson ended or marked the
        // building as done, the open button would prove nothing about the wait.
        Assert.False(run.IsCompleted);
        Assert.False(Progress[Constants.FactoryOnStationPhase.FactoryBuildBuild]);
        // The cancelled task is stepped to its end before the token source and the game are
        // disposed. It is not handed to Run, which could throw its cancellation.
        stop.Cancel();
        _game.Engine.StepUntil(() => run.IsCompleted, maxFrames: 50);
    }

    /// <summary>
    /// The iron mine's first train: the first page 4 picks the locomotive on its main answer, and the second page 4 is the
    /// confirmation, whose main answer sends the train; the longer telling of page 5 comes before the pick on the first page's other
    /// answer, and after it on the second's.
    /// </summary>
    [Theory]
    [InlineData("main main", "3 4 4", "06_focus_order 07_tap_order 09_tap_train 11_tap_confirmation 12_route_started")]
    [InlineData(
        "main other",
        "3 4 4 5",
        "06_focus_order 07_tap_order 09_tap_train 10_focus_confirmation 11_tap_confirmation 12_route_started"
    )]
    [InlineData(
        "other",
        "3 4 5 5",
        "06_focus_order 07_tap_order 08_1_attempt_to_exit 08_2_focus_train 09_tap_train 10_focus_confirmation "
            + "11_tap_confirmation 12_route_started"
    )]
    public void The_iron_mines_first_train_is_picked_on_the_first_page_4_and_sent_from_the_confirmation(
        string answers,
        string pages,
        string steps
    )
    {
        _game.Engine.Step();
        // With the pass already opened the lesson skips the pages before the iron mine, and each
        // case begins at page 3.
        _game.Engine.Run(Progress.SetTutorialMilestone(Constants.BattlePassPhase.BattlePassTutorialOpenBattlePass, true));
        // A real presenter rather than an inert one, because the test reads the picked locomotive
        // back from LocomotiveForOrderId.
        var picked = new OrdersWindowPresenter();
        var orders = Inert.Create<IDeliveryOrdersPresenter>();
        var locomotive = _game.Get<ILocomotiveDataAdapter>().GetLocomotiveItemModels()[0].Id;
        var shown = new List<int>();
        var pickedWhenShown = new List<bool>();
        // One answer is taken for each showing of page 4, and other pages get the main answer. The
        // case "other" needs just one, as its second telling is on page 5. A showing of page 4 too
        // many would fail in Dequeue on an empty queue.
        var left = new Queue<string>(answers.Split(' '));
        using var stop = new CancellationTokenSource();

        var run = BattlePass(orders, picked).Run(stop.Token);
        // The inert presenter records its calls, and the recorded start of the delivery is what
        // ends the loop.
        bool Sent() => Inert.CallsTo(orders).Any(call => call.Name == nameof(IDeliveryOrdersPresenter.TutorialDeliveryStart));
        // The camera's flights to the mine and back end at once.
        bool Moved(bool done) => _camera.Transition.TrySetResult() | true && done;
        // Each turn waits for a page, notes it, answers it and waits for what follows. For "main
        // other" the turns are page 3, page 4 with the main answer, page 4 with the other answer
        // and page 5, whose main answer sends the train.
        while (!Sent())
        {
            // Moved completes the camera's flight at every check and then gives back only done: |
            // binds tighter than &&, so the result of TrySetResult is dropped. TrySetResult
            // returns false instead of throwing when the flight has already ended.
            _game.Engine.StepUntil(() => Moved(Shown() >= 0 || run.IsCompleted), maxFrames: 50);
            // The wait also stops when the lesson ends, since no page would come after that; this
            // reports the pages seen so far and the exception.
            Assert.False(run.IsCompleted, $"the lesson ended after pages {string.Join(' ', shown)}: {run.Exception}");
            shown.Add(Shown());
            // Noted before the click, so it tells what the earlier answers have picked and not
            // what this one does.
            pickedWhenShown.Add(picked.LocomotiveForOrderId == locomotive);
            if (Shown() == 4 && left.Dequeue() == "other")
                _window.ClickAlternative();
            else
                _window.Click();
            // Lets the answered page close first. Page 4 or 5 may come twice in a row, so an old
            // page still open could not be told from the new one.
            _game.Engine.Step();
            // No page need follow the answer that sends the train, so the sending ends this wait
            // too.
            _game.Engine.StepUntil(() => Moved(Shown() >= 0 || Sent()), maxFrames: 50);
        }

        Assert.Equal(pages, string.Join(' ', shown));
        // The step skip_run_train_milestone is left out of the comparison; the others must match
        // in number and order.
        Assert.Equal(steps, string.Join(' ', Steps().Where(step => step != "skip_run_train_milestone")));
        // The pick is made before the page that follows the first page 4's main answer, and the train sent is the one picked.
        Assert.Equal(shown.Select((page, index) => index >= 2 && (answers != "other" || index == 3)), pickedWhenShown);
        // Single also fails when the train was sent twice.
        var sent = Inert.CallsTo(orders).Single(call => call.Name == nameof(IDeliveryOrdersPresenter.TutorialDeliveryStart));
        Assert.Equal(locomotive, sent.Arguments[0]);
        // The lesson goes on after the train is sent, so it is cancelled and stepped to its end
        // before the test leaves.
        stop.Cancel();
        _game.Engine.StepUntil(() => run.IsCompleted, maxFrames: 50);
    }

    /// <summary>
    /// The step names of the tutorial events, in the order the analytics hold them.
    /// </summary>
    private string[] Steps() => [.. _game.Analytics.Named("tutorial").Select(args => (string)args["step_name"])];

    /// <summary>
    /// Gives -1 while no page is open, which is why the waits test for zero or more.
    /// </summary>
    private int Shown() => Array.FindIndex(_window.windows, page => page.ActiveSelf);

    /// <summary>
    /// The caller keeps both presenters to read them afterwards. The delivery step and the wait for
    /// completion share orders, and the mining and delivery steps share picked, so a choice made by
    /// one step is seen by the other.
    /// </summary>
    private BattlePassPhase BattlePass(IDeliveryOrdersPresenter orders, IOrdersWindowPresenter picked) =>
        new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            new MapIconDisplayStep(
                Inert.Create<IMapIconsService>(),
                Inert.Create<IMapIconsScenarioOrderPresenter>(),
                Inert.Create<IMapIconsMiningPresenter>()
            ),
            new HighlightStep(new HighlightPresenter()),
            new MiningOrderStep(Inert.Create<IMiningOrdersPresenter>(), picked, _game.Get<IMiningAdapter>()),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new WaitOrderCompleteStep(orders, Inert.Create<IOrdersJobsAdapter>(), Inert.Create<IDeliveryAdapter>()),
            new BattlePassStep(
                Inert.Create<IBattlePassPresenter>(),
                Inert.Create<IBattlePassMainWindowPresenter>(),
                Inert.Create<IBattlePassTaskPresenter>(),
                Inert.Create<IBattlePassRewardPresenter>(),
                Inert.Create<IBattlePassLevelPresenter>(),
                Inert.Create<IBattlePassPurchasePresenter>(),
                Inert.Create<IRewardPresenter>(),
                Inert.Create<IUnclaimedRewardsAdapter>(),
                Inert.Create<IUiViewSwitchService>(),
                Inert.Create<IBattlePassRewardAdapter>(),
                Inert.Create<IBattlePassAdapter>(),
                Inert.Create<IFeaturesAdapter>()
            ),
            new DeliveryOrderStep(orders, picked, Inert.Create<IDeliveryAdapter>(), Inert.Create<INewToPlayerFeature>()),
            new EntryPointStep(_entryPoints),
            new BattlePassActiveStep(Inert.Create<IBattlePassActivePresenter>()),
            new BattlePassNotificationStep(Inert.Create<IBattlePassNotificationPresenter>()),
            _game.Get<TutorialAnalytics>(),
            Progress,
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(_camera, _locks),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>())
        );

    /// <summary>
    /// Builds the first lesson; orderFinished decides whether it finds its coal order already
    /// delivered when it reaches the wait.
    /// </summary>
    private BuyMinePhase BuyMine(bool orderFinished)
    {
        // Answers IsOrderFinished with the given value. The same object goes to the delivery step
        // and to the wait for completion, so the two cannot disagree about the order.
        var delivery = Replying.Create<IDeliveryAdapter>(("IsOrderFinished", orderFinished));
        return new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            new MapIconDisplayStep(
                Inert.Create<IMapIconsService>(),
                Inert.Create<IMapIconsScenarioOrderPresenter>(),
                Inert.Create<IMapIconsMiningPresenter>()
            ),
            new HighlightStep(new HighlightPresenter()),
            new MiningOrderStep(
                Inert.Create<IMiningOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                _game.Get<IMiningAdapter>()
            ),
            new DeliveryOrderStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                delivery,
                Inert.Create<INewToPlayerFeature>()
            ),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new WaitOrderCompleteStep(Inert.Create<IDeliveryOrdersPresenter>(), Inert.Create<IOrdersJobsAdapter>(), delivery),
            new ObservationStep(Inert.Create<IObservationPresenter>()),
            new LockZoomStep(Inert.Create<ICameraZoomPresenter>()),
            new LockInputStep(_locks, _locks),
            _game.Get<TutorialAnalytics>(),
            Progress,
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(_camera, _locks),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>()),
            new EntryPointStep(_entryPoints)
        );
    }

    /// <summary>
    /// Builds the building lesson on the shared window, locks and entry points, but with a camera
    /// of its own, so _camera records nothing of this lesson.
    /// </summary>
    private FactoryOnStationPhase FactoryOnStation() =>
        new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            new BattlePassActiveStep(Inert.Create<IBattlePassActivePresenter>()),
            new EntryPointStep(_entryPoints),
            new StationStep(
                Inert.Create<IStationPresenter>(),
                Inert.Create<IStationBuildingPresenter>(),
                Inert.Create<IStationCameraPresenter>(),
                Inert.Create<IStationUIPresenter>(),
                Inert.Create<IStationBuildingAdapter>()
            ),
            new StationStoreStep(Inert.Create<IStationStorePresenter>()),
            _game.Get<TutorialAnalytics>(),
            new DeliveryOrderStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                Inert.Create<IDeliveryAdapter>(),
                Inert.Create<INewToPlayerFeature>()
            ),
            new ResourceTransitionStep(Inert.Create<IStoragePresenter>()),
            Progress,
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(new ManualCamera(), _locks),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new CountablesStep(_game.Get<ICountablesAdapter>()),
            new TutorialButtonStep(new TutorialButtonPresenter()),
            new WhileStep(),
            new LockRegionHudPresenterStep(Inert.Create<IRegionHudPresenter>()),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>()),
            new WaitOrderCompleteStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersJobsAdapter>(),
                Inert.Create<IDeliveryAdapter>()
            ),
            new TrainPanelStep(Inert.Create<ITrainPanelPresenter>())
        );
}
