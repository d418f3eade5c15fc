/*
 * Fills the bindable state of a factory card in two passes. UpdateModel looks up the player's
 * factory by the name in the config and derives the lock state, level, counts and resource list;
 * UpdateView then reads the running process of that same cached factory and its timer. UpdateModel
 * therefore has to run first, while UpdateView only follows the production. The click handlers
 * start a route or open the shop and do not wait for the result.
 */
using Core.Flow;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Store;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.ViewModels;

/// <summary>The card of one factory in the buildings window: what it is, what it makes now, and what waits to be collected.</summary>
public sealed class FactoryViewModelTemplate : BaseViewModelTemplate<FactoryLevelConfig>
{
    [Inject]
    private readonly IPlayerFeature _playerFeature = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly ITimerService _timerService = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly INewToPlayerFeature _newToPlayerFeature = null!;

    [Inject]
    private readonly IOpenShopService _openShopService = null!;

    [Wired]
    internal CollectionContainer resourceViewContainer = null!;

    /// <summary>
    /// Null until UpdateModel finds the factory, and still null if the provider has none for this
    /// config; the methods below treat that as a factory with no production.
    /// </summary>
    private FactoryItem? _factory;
    private string _factoryName = "";
    private string _factoryDesc = "";
    private string _factoryIcon = "";
    private bool _isClosed;
    private int _level;
    private bool _isNew;
    private int _doneCount;
    private bool _doneActive;
    private int _productionCount;
    private bool _hasProduction;
    private bool _isInProgress;
    private string _creationItem = "";
    private string _creationIcon = "";
    private int _creationPackCapacity;
    private bool _isWarning;
    private TimeSpan _timeToCreate;

    public string FactoryName
    {
        get => _factoryName;
        private set => SetField(ref _factoryName, value);
    }

    public string FactoryDesc
    {
        get => _factoryDesc;
        private set => SetField(ref _factoryDesc, value);
    }

    public string FactoryIcon
    {
        get => _factoryIcon;
        private set => SetField(ref _factoryIcon, value);
    }

    public bool IsClosed
    {
        get => _isClosed;
        private set => SetField(ref _isClosed, value);
    }

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    public int DoneCount
    {
        get => _doneCount;
        private set => SetField(ref _doneCount, value);
    }

    public bool DoneActive
    {
        get => _doneActive;
        private set => SetField(ref _doneActive, value);
    }

    public int ProductionCount
    {
        get => _productionCount;
        private set => SetField(ref _productionCount, value);
    }

    public bool HasProduction
    {
        get => _hasProduction;
        private set => SetField(ref _hasProduction, value);
    }

    public bool IsInProgress
    {
        get => _isInProgress;
        private set => SetField(ref _isInProgress, value);
    }

    public string CreationItem
    {
        get => _creationItem;
        private set => SetField(ref _creationItem, value);
    }

    public string CreationIcon
    {
        get => _creationIcon;
        private set => SetField(ref _creationIcon, value);
    }

    public int CreationPackCapacity
    {
        get => _creationPackCapacity;
        private set => SetField(ref _creationPackCapacity, value);
    }

    public bool IsWarning
    {
        get => _isWarning;
        private set => SetField(ref _isWarning, value);
    }

    public TimeSpan TimeToCreate
    {
        get => _timeToCreate;
        private set => SetField(ref _timeToCreate, value);
    }

    public override void UpdateModel()
    {
        var playerLevel = _playerFeature.Level;
        _factory = _factoryProvider.GetFactoryItem(Model.FactoryName);
        var current = _factory?.Config;
        // Empty entries are skipped here but counted in DoneCount below: slots of "wood", "" and
        // "wood" give a ProductionCount of 2 and a DoneCount of 3.
        var production = _factory?.ProductionSlots.Count(slot => !string.IsNullOrEmpty(slot)) ?? 0;
        (FactoryIcon, FactoryName, FactoryDesc) = (Model.VisualPath, Model.FactoryName, Model.FactoryDesc);
        IsClosed = playerLevel < Model.PlayerLevel;
        // A closed card shows the player level that opens it, an open one the factory's level:
        // with a required level of 7, a player at 5 sees 7 and IsClosed, while a player at 7 gets
        // Model.FactoryLevel.
        Level = IsClosed ? Model.PlayerLevel : Model.FactoryLevel;
        DoneCount = _factory?.ProductionSlots.Count ?? 0;
        DoneActive = DoneCount > 0;
        ProductionCount = production;
        HasProduction = production > 0;
        // A factory that the player lacks, or whose card is still closed, is not marked new,
        // whatever the feature says.
        IsNew = _factory is not null && _newToPlayerFeature.IsNew(_factory.Id) && !IsClosed;
        // The list comes from the player's own factory at its current level, not from Model, and
        // is emptied when there is no factory.
        resourceViewContainer.SyncWithCollection(current?.ConsumableResources ?? []);
    }

    public void UpdateView()
    {
        // A null factory and a blank ProcessId both count as idle. The creation fields then keep
        // their last values, so they mean something only while IsInProgress is true.
        IsInProgress = !string.IsNullOrWhiteSpace(_factory?.ProcessId);
        if (!IsInProgress)
            return;
        var processId = _factory!.ProcessId!;
        // The config is looked up once per change of product, not at each call. A product with no
        // config gets an empty icon and a pack of 0.
        if (CreationItem != processId)
        {
            CreationItem = processId;
            var resource = _configService.Get<ResourceConfig>(processId);
            (CreationIcon, CreationPackCapacity) = (resource?.Icon ?? "", resource?.PackCapacity ?? 0);
        }
        // A process that has an id but no timer is shown as a warning, and TimeToCreate keeps its
        // last value because there is nothing to read it from.
        IsWarning = !_timerService.HasTimer(processId);
        if (!IsWarning)
            TimeToCreate = _timerService.GetTimer(processId).TimeLeft;
    }

    /// <summary>
    /// FactoryName doubles as the id here; it is the same Model.FactoryName that UpdateModel passes
    /// to the provider.
    /// </summary>
    public void SelectFactoryClicked() => _appRouter.Run(new AppPath($"Factory/SelectFactory?id={FactoryName}")).Forget();

    public void MarkAllFactoriesAsShownToPlayerAsyncClicked() =>
        _appRouter.Run(new AppPath("Factory/MarkAllFactoriesAsShownToPlayerAsync")).Forget();

    public void MarkAllResourcesAsShownToPlayerAsyncClicked() =>
        _appRouter.Run(new AppPath("Factory/MarkAllResourcesAsShownToPlayerAsync")).Forget();

    public void ShowHardWindowClicked() => _openShopService.OpenShopWithHardCategory("other").Forget();
}
