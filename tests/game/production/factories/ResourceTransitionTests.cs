/*
 * Follows the route the player is taken on from a resource to its factory or to a mine. Both the
 * service that picks the target and the presenter that wraps it are real, while their
 * collaborators are scripted to append a line to _steps when called. Comparing that list checks
 * the chosen target and the order of the calls at once. The mines, the pass state and the built
 * flag are shared fields, so a test changes them between runs and clears _steps to look at the
 * next route alone.
 */
using Core.Flow;
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.EventPass;
using Quarrin.Presenters.Expansion;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.ResourceTransition;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Factories;

/// <summary>Where a resource leads: to its factory when it stands, else to the first mine of it that no running event holds.</summary>
public sealed class ResourceTransitionTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _steps = [];
    private readonly ReactiveList<IMiningOrder> _mines = new();
    /// <summary>
    /// Handed to the service as this same instance, so setting its value between runs starts or
    /// ends the event.
    /// </summary>
    private readonly ReactiveProperty<PassState> _pass = new(PassState.NoSeason);
    private readonly Quarrin.UiContext.Impl.UiContextImpl _uiContext = new();
    /// <summary>
    /// Serves both the configuration service and the storage lookup, so an id missing here is
    /// unknown to both.
    /// </summary>
    private readonly Dictionary<string, ResourceConfig> _resources = new()
    {
        ["Coal"] = new() { Id = "Coal", FactoryId = "" },
        ["Iron"] = new()
        {
            Id = "Iron",
            FactoryId = "SmeltingPlant",
            SourceId = "SmeltingPlant",
        },
    };
    /// <summary>
    /// Read when the service asks, so it may change at any time before a run.
    /// </summary>
    private bool _built;
    /// <summary>
    /// Copied into the script when Presenter() is called, so it must be set before that.
    /// </summary>
    private bool _onStation;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_mine_in_the_parent_region_of_a_running_event_is_passed_over_for_the_next()
    {
        // The order of adding matters: coal_1 is the first choice, and its region is the parent of
        // the event region. While the event runs, the search has to go on to coal_2.
        _mines.Add(Mine("coal_1", "baltimore"));
        _mines.Add(Mine("coal_2", "new_york"));
        _pass.Value = PassState.InProcess;
        _engine.Run(Service().TryGoToMineFactory("Coal"));
        Assert.Equal(["Close delivery", "Enter new_york", "Focus coal_2_point", "Open coal_2"], _steps);

        _steps.Clear();
        _pass.Value = PassState.NoSeason;
        _engine.Run(Service().TryGoToMineFactory("Coal"));
        // With no season running coal_1 is chosen again. It lies in baltimore, which is scripted
        // as the current region, and this route starts with Home, unlike the one to new_york.
        Assert.Equal(["Home", "Close delivery", "Enter baltimore", "Focus coal_1_point", "Open coal_1"], _steps);
    }

    [Fact]
    public void A_product_leads_to_its_factory_once_built_and_to_a_mine_of_it_before()
    {
        _mines.Add(Mine("iron_1", "new_york", "Iron"));
        // The resource has a factory, but _built is still false, so the route falls back to the
        // mine that yields Iron.
        _engine.Run(Service().GoToFactory("Iron"));
        Assert.Equal(["Close delivery", "Enter new_york", "Focus iron_1_point", "Open iron_1"], _steps);

        _steps.Clear();
        _built = true;
        _engine.Run(Service().GoToFactory("Iron"));
        // Once the factory stands the mine is ignored, and the route ends in one router call
        // carrying the factory's id.
        Assert.Equal(["Close delivery", "Route Factory/SelectFactory?id=SmeltingPlant"], _steps);
    }

    [Fact]
    public void A_mined_resource_leaves_the_station_first_and_an_unknown_one_only_says_so()
    {
        _onStation = true;
        _mines.Add(Mine("coal_1", "new_york"));
        var presenter = Presenter();
        _engine.Run(presenter.Transition("Coal"));
        // The lock has to come before the station is left, and the station has to be left before
        // the map moves. Unlock must be the very last step, so that it covers the whole route.
        Assert.Equal(["Lock", "Exit storage", "Close delivery", "Enter new_york"], _steps.Take(4));
        Assert.Equal("Unlock", _steps[^1]);

        _steps.Clear();
        _engine.Run(presenter.Transition("Nothing"));
        // An unknown resource logs one error and does not throw. The lock is still released, and
        // the station is not left although _onStation is true.
        Assert.Contains("Resource Nothing not found", Assert.Single(_engine.TakeErrors()));
        Assert.Equal(["Lock", "Unlock"], _steps);
    }

    private ResourceTransitionPresenter Presenter() =>
        new(
            Scripted<IGlimraQuarrin>(("get_Storage", Scripted<IStorage>(("FindResource", new Func<object?[], object?>(Find))))),
            Scripted<IUiViewSwitchService>(("SwitchToDefault", Step("Home"))),
            Service(),
            Scripted<IStationPresenter>(("get_IsEnabled", _onStation), ("ExitFromStation", StepWith("Exit"))),
            Scripted<ISpecialEventWindowPresenter>(),
            Scripted<IExpansionDealsWindowPresenter>(),
            Scripted<IRegionHudPresenter>(("Lock", new Func<object?[], object?>(_ => Lock())))
        );

    /// <summary>
    /// Builds a new service on each call, but over the same shared fields. The current region and
    /// the parent of the event region are both baltimore, which is what sets the two mines in the
    /// first test apart.
    /// </summary>
    private ResourceTransitionServiceImpl Service()
    {
        _uiContext.DeliveryPointInfo.SelectedPoint = new DeliveryConfig();
        return new(
            Scripted<IConfigService>(
                ("Get", new Func<object?[], object?>(args => _resources.GetValueOrDefault((string)args[0]!)))
            ),
            _uiContext,
            Scripted<IOrderViewService>(("CloseDeliveryWindow", Step("Close delivery")), ("OpenMiningWindow", StepWith("Open"))),
            Scripted<IAppRouter>(("Run", new Func<object?[], object?>(args => Done($"Route {args[0]}")))),
            Scripted<IFactoryProvider>(("FactoryIsBuilt", new Func<object?[], object?>(_ => _built))),
            Scripted<IRegionPresenter>(("EnterToRegion", StepWith("Enter"))),
            Scripted<IOrdersFocus>(("FocusCameraOnOrderPoint", StepWith("Focus"))),
            Scripted<IGlimraQuarrin>(("get_Regions", Scripted<IRegions>(("get_CurrentRegion", Region("baltimore"))))),
            Scripted<IGeneratedOrderPresenter>(),
            Scripted<IUiViewSwitchService>(("SwitchToDefault", Step("Home"))),
            Scripted<IOrdersAdapter>(("get_MiningOrders", _mines)),
            Scripted<IEventPasses>(
                ("get_CurrentState", _pass),
                ("get_Current", Scripted<ICurrentSeasonInfo>(("get_RegionOfEvent", EventRegion("event_region", "baltimore"))))
            )
        );
    }

    /// <summary>
    /// Returns null for an unknown id, which leads the presenter to its "not found" error.
    /// </summary>
    private object? Find(object?[] args) =>
        _resources.ContainsKey((string)args[0]!) ? Scripted<IStorageResourceModel>(("get_Id", args[0])) : null;

    /// <summary>
    /// Logs at both ends, so the place of "Unlock" in _steps shows when the presenter disposed the
    /// lock.
    /// </summary>
    private IDisposable Lock()
    {
        _steps.Add("Lock");
        return new Tolvek.Core.Api.Utils.ActionDisposable(() => _steps.Add("Unlock"));
    }

    private Func<object?[], object?> Step(string name) => _ => Done(name);

    /// <summary>
    /// Records the first argument only, so a change in the later arguments of a call would not be
    /// noticed.
    /// </summary>
    private Func<object?[], object?> StepWith(string name) => args => Done($"{name} {args[0]}");

    /// <summary>
    /// Returns a finished task, so the code under test never waits and the steps appear in the
    /// order of the calls.
    /// </summary>
    private Task Done(string step)
    {
        _steps.Add(step);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The focus point is derived from the id, so "Focus coal_2_point" in a route also tells which
    /// mine was picked.
    /// </summary>
    private static IMiningOrder Mine(string id, string region, string resource = "Coal") =>
        Scripted<IMiningOrder>(
            ("get_Id", id),
            ("get_Region", Region(region)),
            ("get_TargetResource", Scripted<ICountableModel>(("get_Id", resource))),
            ("get_OpenFocusPointId", id + "_point")
        );

    private static IRegionModel Region(string id) => Scripted<IRegionModel>(("get_Id", id));

    private static IEventRegionModel EventRegion(string id, string parent) =>
        Scripted<IEventRegionModel>(("get_Id", id), ("get_ParentRegion", Region(parent)));

    /// <summary>
    /// Shortens the calls above. Inside this class the method's name hides the type of the same
    /// name, so the type has to be written with its namespace.
    /// </summary>
    private static T Scripted<T>(params (string Member, object? Answer)[] answers) =>
        Quarrin.Tests.Game.Scripted.Create<T>(answers);
}
