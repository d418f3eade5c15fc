/*
 * Sorts a resource into at most one of six source states and opens its popups on a tap.
 * UpdateModel gathers the facts (stock, level, factory, reachability) and then assigns the states
 * in a fixed order; SetState records in _hasState that one has been found, which blocks those
 * after it. Two summary flags are derived from the six at the end. The order of the assignments is
 * therefore part of the logic and can't be changed freely.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Storage;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;

namespace Quarrin.Views.ViewModels;

/// <summary>A resource card that leads to the resource's storage popup, showing which of its source states applies.</summary>
public sealed class StorageResourceViewModelTemplate : BaseViewModelTemplate<ResourceConfig>
{
    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly Presenters.Production.IStoragePresenter _storagePresenter = null!;

    [Inject]
    private readonly IResourcePopupOpenPresenter _openPresenter = null!;

    [Wired]
    internal string _resourcePopupShowReason = "";

    private BigInteger _count;
    private string _resourceId = "";
    private string _resourceIcon = "";
    private string _resourceBg = "";
    private bool _hasMiningResourceState;
    private bool _noMiningResourceState;
    private bool _noFactoryResourceNoFactoryState;
    private bool _noFactoryResourceHasFactoryState;
    private bool _noFactoryResourceNoLevelState;
    private bool _hasFactoryResourceHasFactoryState;
    private bool _hasResourceState;
    private bool _hasSourceState;
    /// <summary>
    /// True once one of the six states has come out true in the current pass of UpdateModel; it is
    /// working memory for that method and is not shown.
    /// </summary>
    private bool _hasState;

    public BigInteger Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public string ResourceId
    {
        get => _resourceId;
        private set => SetField(ref _resourceId, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public string ResourceBg
    {
        get => _resourceBg;
        private set => SetField(ref _resourceBg, value);
    }

    public bool HasMiningResourceState
    {
        get => _hasMiningResourceState;
        private set => SetState(ref _hasMiningResourceState, value);
    }

    public bool NoMiningResourceState
    {
        get => _noMiningResourceState;
        private set => SetState(ref _noMiningResourceState, value);
    }

    public bool NoFactoryResourceNoFactoryState
    {
        get => _noFactoryResourceNoFactoryState;
        private set => SetState(ref _noFactoryResourceNoFactoryState, value);
    }

    public bool NoFactoryResourceHasFactoryState
    {
        get => _noFactoryResourceHasFactoryState;
        private set => SetState(ref _noFactoryResourceHasFactoryState, value);
    }

    public bool NoFactoryResourceNoLevelState
    {
        get => _noFactoryResourceNoLevelState;
        private set => SetState(ref _noFactoryResourceNoLevelState, value);
    }

    public bool HasFactoryResourceHasFactoryState
    {
        get => _hasFactoryResourceHasFactoryState;
        private set => SetState(ref _hasFactoryResourceHasFactoryState, value);
    }

    public bool HasResourceState
    {
        get => _hasResourceState;
        private set => SetField(ref _hasResourceState, value);
    }

    public bool HasSourceState
    {
        get => _hasSourceState;
        private set => SetField(ref _hasSourceState, value);
    }

    public override void UpdateModel()
    {
        var resource = Model;
        // Must be cleared before the first state is assigned, or a state found in the previous
        // pass would block all but the first one in this pass.
        _hasState = false;
        Count = _wallet.GetCurrencyAmount(resource.Id);
        // Reaching the required level exactly is enough: level 5 passes for a resource of level 5.
        var level = _player.Level >= resource.PlayerLevel;
        var craftable = resource.IsCraftable;
        // False for a resource that is not craftable, without asking the provider.
        var factory = craftable && _factoryProvider.FactoryIsAvailable(resource.FactoryId);
        // Compares the Count written above, so the wallet has to be read first.
        var none = Count == 0;
        var reachable = craftable && _factoryProvider.IsCraftResourceAvailable(resource);
        // The first state that holds wins: each later one is false once a state is set.
        NoFactoryResourceNoLevelState = craftable && factory && none && reachable && !level;
        // Example: a craftable resource of level 5, factory available, nothing in stock,
        // reachable, player at level 7. The level state above is false, this one becomes true, and
        // the four below are then false.
        NoFactoryResourceHasFactoryState = !_hasState && craftable && factory && none && level && reachable;
        // The player's level plays no part here; what sets this state apart from the two above is
        // that the resource is not reachable.
        NoFactoryResourceNoFactoryState = !_hasState && craftable && factory && none && !reachable;
        // A craftable resource in stock gets a state only here. If its level is too high, its
        // factory unavailable or the resource unreachable, all six states stay false.
        HasFactoryResourceHasFactoryState = !_hasState && craftable && factory && !none && level && reachable;
        // The states above all need a craftable resource, so for any other resource exactly one of
        // this and the next holds, depending only on the stock.
        NoMiningResourceState = !_hasState && !craftable && none;
        HasMiningResourceState = !_hasState && !craftable && !none;
        // The two summaries read states of this pass, so they must follow them. They go through
        // SetField, not SetState, and leave _hasState alone.
        HasResourceState = HasMiningResourceState || HasFactoryResourceHasFactoryState;
        // The states for a missing level and for an unreachable resource belong to neither
        // summary.
        HasSourceState = NoMiningResourceState || NoFactoryResourceHasFactoryState;
        (ResourceId, ResourceIcon, ResourceBg) = (resource.Id, resource.Icon, resource.BgIconPath);
    }

    public void ShowGoToSource() => ShowPopup();

    public void ShowBuiltFactory() => ShowPopup();

    public void ShowNoEnoughLevelPopup() { }

    /// <summary>
    /// Both source buttons end here. The tap is reported first, then the storage popup is started
    /// without being awaited, so the click returns before the popup's task is done.
    /// </summary>
    private void ShowPopup()
    {
        _openPresenter.TapResource(Model.Id);
        _storagePresenter.Show(Model.Id, _resourcePopupShowReason, ResourceClickType.Storage, false).Forget();
    }

    /// <summary>
    /// The compiler fills name with the calling property's name, and it is passed on so that the
    /// change is raised for that property and not for SetState.
    /// </summary>
    private void SetState(ref bool field, bool value, [System.Runtime.CompilerServices.CallerMemberName] string? name = null)
    {
        SetField(ref field, value, name);
        // Only adds: a later false does not erase an earlier true.
        _hasState |= value;
    }
}
