/*
 * Tests four controllers one at a time, each with small doubles for the services whose answers or
 * calls matter and Inert objects for the rest. A double returns a fixed answer or notes the call,
 * and gives back a finished task, so no test waits on real views, cameras or payments. Tests that
 * need frames run the controller's task on an engine first, and the payment test reads the
 * returned task directly. The asserts then look at what the doubles, the analytics recorder or the
 * Inert objects collected.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.Controllers;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Impl;
using Quarrin.Model.Items;
using Quarrin.PaymentFeature;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tests.Game.Startup;

public sealed class GlueControllerTests
{
    /// <summary>
    /// With the station closed the controller enters it. With the station open but the machine away
    /// from its default state, it only switches back. With both already true it must do nothing,
    /// hence the empty string.
    /// </summary>
    [Theory]
    [InlineData(false, true, "EnterToStation")]
    [InlineData(true, false, "SwitchToDefault")]
    [InlineData(true, true, "")]
    public void ANotificationOpensTheStationOnlyWhereItIsNotShowing(bool stationOpen, bool onDefault, string expected)
    {
        using var engine = new TestEngine();
        var station = new Station { IsEnabled = stationOpen };
        var machine = new Machine { IsOnDefaultState = onDefault };
        var controller = new NotificationsController(
            Inert.Create<NotificationFeature.IGameplayNotificationFeature>(),
            Inert.Create<Presenters.Trains.ITrainPanelPresenter>(),
            machine,
            Inert.Create<INotificationAnalytics>(),
            Inert.Create<ISettingsAnalytics>(),
            station,
            Inert.Create<Presenters.Store.IOpenShopService>()
        );

        engine.Run(controller.JumpToStation("push"));

        // Station calls are put before machine calls whatever their real order, so this shows
        // which calls happened and that there were no extra ones, but not their order between the
        // two doubles.
        Assert.Equal(expected, string.Join(",", station.Calls.Concat(machine.Calls)));
    }

    [Fact]
    public void TheFirstFreeSectorIsTheShortestIdThenByText()
    {
        using var game = new GameFixture();
        game.Edit(context =>
        {
            // The fixture's own sectors go first, so that only the four ids below compete. ToList
            // takes a snapshot, because the loop removes from the inventory it reads.
            foreach (var sector in context.Inventory.Get<StationSector>().ToList())
                context.Inventory.Remove(sector.Id);
            // The ids are added out of order so that insertion order cannot give the right answer.
            // The house takes sector_1, which leaves sector_2, sector_9 and sector_10. Length puts
            // the two shorter ids first and text order then picks sector_2, whereas text order
            // alone would pick sector_10.
            foreach (var id in new[] { "sector_10", "sector_9", "sector_2", "sector_1" })
                context.Inventory.Add(new StationSector { Id = id });
            context.Inventory.Add(new StationBuilding { Id = "house", SectorId = "sector_1" });
        });
        var camera = new Camera();
        var controller = new StationController(
            Inert.Create<IStationModePresenter>(),
            game.Inventory,
            camera,
            Inert.Create<INewFactoryNotificationService>(),
            Inert.Create<IStationPresenter>(),
            Inert.Create<IStationSelectionService>()
        );

        game.Engine.Run(controller.FocusOnFirstFreeSector());

        Assert.Equal(["sector_2"], camera.Focused);
    }

    /// <summary>
    /// Both rows expect show and reject. Following the popup adds accept after them and one call to
    /// the store presenter.
    /// </summary>
    [Theory]
    [InlineData(false, "show,reject")]
    [InlineData(true, "show,reject,accept")]
    public void ThePopulationPopupReportsItsAnswerAndLeadsToTheHousesOnlyWhenFollowed(bool goOn, string reported)
    {
        using var engine = new TestEngine();
        var analytics = new RecordingAnalytics();
        var store = Inert.Create<IStationStorePresenter>();
        var controller = new ResourceTransitionController(
            new AnalyticsFeature.Impl.TransitionResourceAnalytics(analytics),
            Inert.Create<IUiViewSwitchService>(),
            Inert.Create<IStoragePresenter>(),
            store,
            new Population(goOn)
        );

        engine.Run(controller.PopulationPopup("orders"));
        // One more frame passes before the asserts, so calls made just after the awaited task has
        // ended are counted too.
        engine.Step();

        Assert.Equal(reported, string.Join(",", analytics.Named("pop_up").Select(sent => sent["result"])));
        Assert.Equal(goOn ? 1 : 0, Inert.CallsTo(store).Count);
    }

    [Fact]
    public void ARefusedPaymentLeavesTheJobUnboostedAndReportsNoSpending()
    {
        using var engine = new TestEngine();
        var jobs = new Jobs();
        var wallet = Inert.Create<IWalletAnalytics>();
        var controller = new OrderJobController(
            new Payment(success: false),
            wallet,
            jobs,
            Inert.Create<IOrdersView>(),
            Inert.Create<IPopUpEventAnalytics>()
        );

        // No engine run is needed here: the payment and job doubles return finished tasks, so the
        // result can be read at once.
        var boost = controller.PayAndBoost(new OrderJob { Id = "job", OrderId = "coal_1" });

        // A refusal shows as a cancelled task, not as a fault or a normal end, so a caller that
        // awaits it gets an OperationCanceledException.
        Assert.True(boost.IsCanceled);
        Assert.Equal(0, jobs.Boosted);
        Assert.Empty(Inert.CallsTo(wallet));
    }

    /// <summary>
    /// Every method that returns a task goes through Note, which records its name and drops its
    /// argument, so tests can tell which call was made but not with what.
    /// </summary>
    private sealed class Station : IStationPresenter
    {
        public List<string> Calls { get; } = [];
        public bool IsEnabled { get; set; }

        public Task EnterToStation(string source) => Note("EnterToStation");

        public Task ExitFromStation(string source) => Note("ExitFromStation");

        public Task SelectSector(string sectorId) => Note("SelectSector");

        public Task GoToDefaultModeAsync() => Note("GoToDefaultModeAsync");

        /// <summary>
        /// Not recorded, so a call to it does not change the expected string.
        /// </summary>
        public void ClearSelection() { }

        private Task Note(string call)
        {
            Calls.Add(call);
            return Task.CompletedTask;
        }
    }

    private sealed class Machine : IViewStateMachine
    {
        public List<string> Calls { get; } = [];
        public bool Ignore3D { get; set; }
        /// <summary>
        /// Fixed whatever IsOnDefaultState says, so the test rows differ in that flag and in the
        /// station's own state only.
        /// </summary>
        public string CurrentStateId => "station";
        public bool IsLoading => false;
        public bool IsOnDefaultState { get; set; }

        public Task SwitchTo(string stateId) => Note("SwitchTo");

        public Task SwitchToDefault() => Note("SwitchToDefault");

        public Task BackToPrevious() => Note("BackToPrevious");

        public void ClearHistory() { }

        private Task Note(string call)
        {
            Calls.Add(call);
            return Task.CompletedTask;
        }
    }

    private sealed class Camera : IStationCameraPresenter
    {
        public List<string> Focused { get; } = [];

        public Task SwitchCameraToEditMode(string sectorId) => Task.CompletedTask;

        public Task SwitchCameraToReplaceMode() => Task.CompletedTask;

        public Task SwitchCameraToDefaultMode(string? focusId) => Task.CompletedTask;

        public Task FocusCameraOnPoint(string? focusId)
        {
            // A null id is stored as it comes and would show up as a wrong entry in the assert.
            Focused.Add(focusId!);
            return Task.CompletedTask;
        }
    }

    private sealed class Population(bool goOn) : IIncreasePopulationPresenter
    {
        /// <summary>
        /// Answers at once with the test's choice, as if the player had already closed the popup.
        /// </summary>
        public Task<bool> Show() => Task.FromResult(goOn);
    }

    private sealed class Jobs : IOrdersJobs
    {
        public int Boosted { get; private set; }

        public IReadOnlyList<OrderJob> ActiveJobs => [];

        public IReadOnlyList<OrderJob> ActiveJobsWithoutExpansions => [];

        public TimeSpan GetOrderJobTimeLeft(OrderJob job) => TimeSpan.Zero;

        /// <summary>
        /// Boosting is allowed for any job, so in the refused payment test the stop comes from the
        /// payment and not from this check.
        /// </summary>
        public bool CanBoostOrderJob(OrderJob job) => true;

        public TimeSpan GetMaxTimeOfJobFromOrder(BaseOrderConfig config) => TimeSpan.Zero;

        public bool HasAnyJobInProgress(BaseOrderConfig config) => false;

        public bool HasAnyCompletedJobs() => false;

        /// <summary>
        /// The lookups that throw have no sensible answer here. A controller that reached one would
        /// end in a fault, which the check for a cancelled task would catch.
        /// </summary>
        public ITargetResource GetTargetResourceOfJob(OrderJob job) => throw new NotSupportedException();

        public BaseOrderConfig GetRawOrderConfigByJob(OrderJob job) => throw new NotSupportedException();

        public Views.Models.DTO.IOrderConfig GetOrderConfig(BaseOrderConfig? config) => throw new NotSupportedException();

        /// <summary>
        /// The price is an empty Inert object, since the payment double decides by its flag and
        /// does not read the price.
        /// </summary>
        public IPaymentData GetOrderJobBoostPrice(OrderJob job) => Inert.Create<IPaymentData>();

        public Task BoostOrderJob(OrderJob job)
        {
            Boosted++;
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// One flag answers both the checks and the payments, so a test cannot see a purchase that is
    /// allowed but then fails.
    /// </summary>
    private sealed class Payment(bool success) : IPaymentFeature
    {
        public Task<PaymentResult> TryPay(IPaymentData price) => Task.FromResult(new PaymentResult(success));

        public bool CanPurchase(IPaymentData price) => success;

        public bool CanPurchase(string id) => success;

        public Task<PaymentResult> TryPayAsync(string id) => Task.FromResult(new PaymentResult(success));
    }
}
