/*
 * Decides what a factory's sector icon shows and fills the properties which that look needs.
 * UpdateView finds the building's factory, lets ChooseState pick one state by priority, sets the
 * flags so that a single one is true, and then fills the products, the countdown and resource, or
 * the factory's picture. Timers, new-item marks and the player's level are read during the call,
 * so the countdown moves only as often as UpdateView runs. Properties of the looks not chosen keep
 * their old values.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.Providers;
using Quarrin.NewToPlayer;
using Quarrin.Profile;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>A factory's part of its sector icon: the packs waiting, or the product being made with its countdown, or a new product, or the factory itself.</summary>
public sealed class FactoryMapViewModel : ViewModelBehaviour
{
    /// <summary>Which of the looks the icon shows.</summary>
    public enum FactoryState
    {
        IsDefault = 0,
        IsNew = 1,
        IsNewResource = 2,
        InProgress = 3,
        HasProduction = 4,
    }

    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly INewToPlayerFeature _newItemsProvider = null!;

    [Inject]
    private readonly ITimerService _timerService = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    [Wired]
    internal List<SectorMapResourceViewModel> factoryResources = [];

    private readonly List<SectorMapResourceData> _limitedCollection = [];
    private bool _isDefault;
    private bool _isNew;
    private bool _isNewResource;
    private bool _inProgress;
    private bool _hasProduction;
    private string _iconPath = "";
    private string _resourcePath = "";
    private string _resourceBgPath = "";
    private Color _resourceDownColorPath;
    private TimeSpan _timeLeft;
    private Factory? _factory;

    public string FactoryId => _factory?.Id ?? "";

    public bool IsDefault
    {
        get => _isDefault;
        private set => SetField(ref _isDefault, value);
    }

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    public bool IsNewResource
    {
        get => _isNewResource;
        private set => SetField(ref _isNewResource, value);
    }

    public bool InProgress
    {
        get => _inProgress;
        private set => SetField(ref _inProgress, value);
    }

    public bool HasProduction
    {
        get => _hasProduction;
        private set => SetField(ref _hasProduction, value);
    }

    public string IconPath
    {
        get => _iconPath;
        private set => SetField(ref _iconPath, value);
    }

    public string ResourcePath
    {
        get => _resourcePath;
        private set => SetField(ref _resourcePath, value);
    }

    public string ResourceBgPath
    {
        get => _resourceBgPath;
        private set => SetField(ref _resourceBgPath, value);
    }

    /// <summary>A colour, whatever the name says.</summary>
    public Color ResourceDownColorPath
    {
        get => _resourceDownColorPath;
        private set
        {
            // Colours are compared by squared distance over the four channels, and 1e-10 stands
            // for a distance of 0.00001: a change of 0.001 in one channel gives about 1e-6 and
            // passes, one of 0.000001 gives about 1e-12 and is dropped.
            var old = _resourceDownColorPath;
            var delta = new Vector4(value.R - old.R, value.G - old.G, value.B - old.B, value.A - old.A);
            if (delta.LengthSquared() >= 1e-10f)
                SetField(ref _resourceDownColorPath, value);
        }
    }

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    public void UpdateView(StationBuilding building)
    {
        var factoryId = building.Config.AccessTo;
        // The factory is looked up again only when the building leads to another id; otherwise the
        // one already held is used.
        if (factoryId != FactoryId)
            _factory = _factoryProvider.GetFactoryItem(factoryId);
        if (_factory is null)
            return;
        var state = ChooseState(_factory, out var newResource);
        IsDefault = state == FactoryState.IsDefault;
        IsNew = state == FactoryState.IsNew;
        IsNewResource = state == FactoryState.IsNewResource;
        InProgress = state == FactoryState.InProgress;
        HasProduction = state == FactoryState.HasProduction;
        switch (state)
        {
            case FactoryState.HasProduction:
                FillProducts(_factory);
                break;
            case FactoryState.InProgress:
                // ProcessId serves both as the timer's key and as the id of the resource being
                // made. ChooseState has just checked that it is not blank and that the timer
                // exists.
                TimeLeft = _timerService.GetTimer(_factory.ProcessId!).TimeLeft;
                ShowResource(_configManager.Get<ResourceConfig>(_factory.ProcessId!));
                break;
            case FactoryState.IsNewResource:
                ShowResource(newResource);
                break;
            default:
                IconPath = _factoryProvider.GetFactoryLevelConfig(_factory.Id).VisualPathHUD ?? "";
                break;
        }
    }

    /// <summary>
    /// The order of the checks is the priority: a factory with one pack ready and a timer running
    /// shows the pack. newResource is set only for IsNewResource and is null for the other results.
    /// </summary>
    private FactoryState ChooseState(Factory factory, out ResourceConfig? newResource)
    {
        newResource = null;
        if (factory.ProductionSlots.Any(slot => !string.IsNullOrWhiteSpace(slot)))
            return FactoryState.HasProduction;
        // A process without a timer does not count as running and falls through to the checks
        // below.
        if (!string.IsNullOrWhiteSpace(factory.ProcessId) && _timerService.HasTimer(factory.ProcessId))
            return FactoryState.InProgress;
        newResource = FindNewResource(factory);
        return newResource is null ? FactoryState.IsDefault : FactoryState.IsNewResource;
    }

    /// <summary>
    /// Takes the first match in the config's order; a resource marked new but above the player's
    /// level is passed over, such as one of level 6 for a player at level 5.
    /// </summary>
    private ResourceConfig? FindNewResource(Factory factory) =>
        _factoryProvider
            .GetFactoryLevelConfig(factory.Id)
            .ConsumableResources.FirstOrDefault(resource =>
                _newItemsProvider.IsNew(resource.Id) && resource.PlayerLevel <= _player.Level
            );

    private void ShowResource(ResourceConfig? resource)
    {
        if (resource is null)
            return;
        ResourcePath = resource.Icon ?? "";
        ResourceBgPath = resource.BgIconPath ?? "";
        ResourceDownColorPath = resource.ColorBgDown;
    }

    /// <summary>The oldest packs show first, as many as there are slots.</summary>
    private void FillProducts(Factory factory)
    {
        _limitedCollection.Clear();
        // Walks back from the last slot, where the oldest pack sits: five filled slots and three
        // views take indexes 4, 3 and 2. Ids without a resource config are skipped without using
        // up a view, and the slot's own index travels with the data.
        for (
            var index = factory.ProductionSlots.Count - 1;
            index >= 0 && _limitedCollection.Count < factoryResources.Count;
            index--
        )
            if (_configManager.Get<ResourceConfig>(factory.ProductionSlots[index]) is { } resource)
                _limitedCollection.Add(new SectorMapResourceData(resource, index));
        // Views beyond the packs found are switched off, so two packs in three views leave the
        // third hidden.
        for (var i = 0; i < factoryResources.Count; i++)
        {
            var view = factoryResources[i];
            view.Node.SetActive(i < _limitedCollection.Count);
            if (i < _limitedCollection.Count)
                view.SetModel(_limitedCollection[i]);
        }
    }
}
