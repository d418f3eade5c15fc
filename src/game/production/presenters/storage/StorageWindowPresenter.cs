/*
 * Mirrors the storage's three resource lists as lists of cards and keeps the tabs, the upgrade
 * figures and the cards in step with it. List changes create or dispose cards and show or hide the
 * two optional tabs; count and availability events find their card through _allDto and refresh it.
 * Storage and player level changes meet in OnPlayerLevelChanged, which computes CanUpgrade, and
 * that value picks the popup behind the upgrade button. Clicks on cards are passed to the storage
 * presenter.
 */
using Quarrin.Adapters.Production;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Production;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Storage;

/// <summary>The storage window: its three tabs of resource cards and its upgrade button.</summary>
public interface IStorageWindowPresenter
{
    IReactiveProperty<bool> IsResourcesTab { get; }
    IReactiveProperty<bool> IsInstrumentTab { get; }
    IReactiveProperty<bool> IsTemporaryTab { get; }
    IReactiveProperty<bool> IsInstrumentTabVisible { get; }
    IReactiveProperty<bool> IsTemporaryTabVisible { get; }
    IReactiveList<StorageResourceDto> RegularResources { get; }
    IReactiveList<StorageResourceDto> SpecialResources { get; }
    IReactiveList<StorageResourceDto> TemporaryResources { get; }
    ReactiveProperty<bool> IsMaxLevel { get; }
    ReactiveProperty<bool> CanUpgrade { get; }
    ReactiveProperty<int> UpgradePrice { get; }
    void SwitchToResources();
    void SwitchToInstruments();
    void SwitchToTemporary();
    void Close();
    void ClickResource(StorageResourceDto dto);
    void ClickUpgradeStorage();
}

/// <summary>The popup that says which player level the next storage level needs.</summary>
public interface ICautionPopupPresenter
{
    ReactiveProperty<int> RequiredLevelToUpgrade { get; }
    void Close();
}

/// <summary>
/// One object serves both the window and the caution popup, so the popup shows the same required
/// level that CanUpgrade was computed from.
/// </summary>
public sealed class StorageWindowPresenter : IStorageWindowPresenter, ICautionPopupPresenter, IDisposable
{
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IStorageAdapter _storageAdapter;
    private readonly IStorageAnalytics _storageAnalytics;
    private readonly Production.IStoragePresenter _storagePresenter;
    private readonly CountableDtoFactory _countables;
    /// <summary>
    /// The resources tab starts selected and the others unselected, which keeps the rule that one
    /// tab is active.
    /// </summary>
    private readonly ReactiveProperty<bool> _isResourcesTab = new(true);
    private readonly ReactiveProperty<bool> _isInstrumentTab = new(false);
    private readonly ReactiveProperty<bool> _isTemporaryTab = new(false);
    private readonly ReactiveProperty<bool> _isInstrumentTabVisible = new(false);
    private readonly ReactiveProperty<bool> _isTemporaryTabVisible = new(false);
    private readonly IReactiveListView<StorageResourceDto> _regularResources;
    private readonly IReactiveListView<StorageResourceDto> _specialResources;
    private readonly IReactiveListView<StorageResourceDto> _temporaryResources;
    private readonly CompositeDisposable _allSubscriptions = new();
    /// <summary>
    /// Cards of all three lists by resource id, so that a change event, which carries only a model,
    /// can reach its card.
    /// </summary>
    private readonly Dictionary<string, StorageResourceDto> _allDto = [];

    public StorageWindowPresenter(
        IUiViewSwitchService viewSwitch,
        IGlimraQuarrin glimraQuarrin,
        IStorageAdapter storageAdapter,
        IStorageAnalytics storageAnalytics,
        Production.IStoragePresenter storagePresenter,
        CountableDtoFactory countables
    )
    {
        _viewSwitch = viewSwitch;
        _glimraQuarrin = glimraQuarrin;
        _storageAdapter = storageAdapter;
        _storageAnalytics = storageAnalytics;
        _storagePresenter = storagePresenter;
        _countables = countables;
        // MakeResourceDto reads _countables and writes _allDto, so both have to be set before the
        // views are created.
        _regularResources = storageAdapter.RegularResources.CreateView(MakeResourceDto);
        _specialResources = storageAdapter.SpecialResources.CreateView(MakeResourceDto);
        _temporaryResources = storageAdapter.TemporaryResources.CreateView(MakeResourceDto);
        foreach (var view in new[] { _regularResources, _specialResources, _temporaryResources })
        {
            // When a model leaves its list, its card has to leave _allDto and be disposed as well.
            _allSubscriptions.Add(view.OnRemove(DisposeDto));
            _allSubscriptions.Add(view);
        }
        _allSubscriptions.Add(storageAdapter.StorageLevelChanged.Subscribe(OnStorageLevelChanged));
        _allSubscriptions.Add(storageAdapter.ResourceCountChanged.Subscribe(OnResourceChange));
        _allSubscriptions.Add(storageAdapter.ResourceAvailabilityChanged.Subscribe(OnResourceChange));
        // The resources tab is not followed: it is the fallback when another tab runs empty, so it
        // has no visibility flag.
        FollowTab(_specialResources, _isInstrumentTabVisible, _isInstrumentTab);
        FollowTab(_temporaryResources, _isTemporaryTabVisible, _isTemporaryTab);
        _allSubscriptions.Add(glimraQuarrin.Player.SubscribeToLevelUpdate(OnStorageLevelChanged));
        // A plain event gives no disposable to put in _allSubscriptions, so Dispose has to remove
        // this handler by name.
        glimraQuarrin.Player.OnLevelChanged += OnPlayerLevelChanged;
        // Fills the upgrade figures and CanUpgrade before the first change arrives.
        OnStorageLevelChanged();
    }

    public IReactiveProperty<bool> IsResourcesTab => _isResourcesTab;
    public IReactiveProperty<bool> IsInstrumentTab => _isInstrumentTab;
    public IReactiveProperty<bool> IsTemporaryTab => _isTemporaryTab;
    public IReactiveProperty<bool> IsInstrumentTabVisible => _isInstrumentTabVisible;
    public IReactiveProperty<bool> IsTemporaryTabVisible => _isTemporaryTabVisible;
    public IReactiveList<StorageResourceDto> RegularResources => _regularResources;
    public IReactiveList<StorageResourceDto> SpecialResources => _specialResources;
    public IReactiveList<StorageResourceDto> TemporaryResources => _temporaryResources;
    public ReactiveProperty<bool> IsMaxLevel { get; } = new(false);
    public ReactiveProperty<bool> CanUpgrade { get; } = new(false);
    public ReactiveProperty<int> UpgradePrice { get; } = new(0);
    public ReactiveProperty<int> RequiredLevelToUpgrade { get; } = new(0);

    public void SwitchToResources() => Select(_isResourcesTab);

    public void SwitchToInstruments() => Select(_isInstrumentTab);

    public void SwitchToTemporary() => Select(_isTemporaryTab);

    public void Close() => _viewSwitch.SwitchToPrevious().Forget();

    public void ClickResource(StorageResourceDto dto)
    {
        _storageAnalytics.TapResourceAnalytics(dto.Model, _storageAdapter.TotalCount, _storageAdapter.TotalCapacity);
        // The last argument marks the tap as made in the storage, which lets Show open the
        // storage's own popup when at least one unit is held.
        _storagePresenter.Show(dto.Id, "opened_from_storage", ResourceClickType.Storage, true).Forget();
    }

    /// <summary>
    /// The price plays no part in this choice. A player who meets the level but lacks the currency
    /// still gets the upgrade popup, and the shortage is handled there.
    /// </summary>
    public void ClickUpgradeStorage() =>
        _viewSwitch.SwitchTo(CanUpgrade.Value ? ViewStates.StorageUpgradePopup : ViewStates.StorageCautionPopup).Forget();

    public void Dispose()
    {
        _allSubscriptions.Dispose();
        _glimraQuarrin.Player.OnLevelChanged -= OnPlayerLevelChanged;
    }

    /// <summary>
    /// The factory has to return a StorageResourceDto for each id in these lists; any other kind of
    /// countable makes the cast throw. The assignment both indexes the card and returns it to the
    /// view.
    /// </summary>
    private StorageResourceDto MakeResourceDto(IStorageResourceModel model) =>
        _allDto[model.Id] = (StorageResourceDto)_countables.Get(model.Id);

    private void DisposeDto(StorageResourceDto dto)
    {
        // Taken out of the index before it is disposed, so that OnResourceChange can no longer
        // find a disposed card.
        _allDto.Remove(dto.Model.Id);
        dto.Dispose();
    }

    /// <summary>
    /// Ties a tab's visibility to its list having cards and moves the player off a tab that
    /// empties. If the temporary tab is selected and its last card is removed, the count is 0, the
    /// tab is hidden and the resources tab is selected.
    /// </summary>
    private void FollowTab(
        IReactiveList<StorageResourceDto> list,
        ReactiveProperty<bool> visible,
        ReactiveProperty<bool> selected
    )
    {
        void Apply()
        {
            visible.Value = list.Count > 0;
            // Reads the visibility set just above, so the two steps cannot change places.
            if (selected.Value && !visible.Value)
                SwitchToResources();
        }
        _allSubscriptions.Add(list.On(onAdd: (_, _) => Apply(), onRemove: (_, _) => Apply(), onReset: Apply));
        // The handlers run on changes only, so the present content of the list is applied once
        // here.
        Apply();
    }

    /// <summary>
    /// Takes the tab's own property as the key and compares each of the three with it, so one ends
    /// up true. The flags change one after another: going from temporary to resources, both are
    /// true until the last assignment, which matters to code that reacts to a single flag.
    /// </summary>
    private void Select(ReactiveProperty<bool> tab)
    {
        _isResourcesTab.Value = tab == _isResourcesTab;
        _isInstrumentTab.Value = tab == _isInstrumentTab;
        _isTemporaryTab.Value = tab == _isTemporaryTab;
    }

    private void OnStorageLevelChanged()
    {
        var storage = _glimraQuarrin.Storage;
        UpgradePrice.Value = storage.UpgradePrice;
        IsMaxLevel.Value = storage.IsMaxLevel;
        RequiredLevelToUpgrade.Value = storage.RequiredLevelToUpgrade;
        // Comes last because it reads the IsMaxLevel and RequiredLevelToUpgrade values written
        // just above.
        OnPlayerLevelChanged();
    }

    /// <summary>
    /// With a required level of 12, level 11 gives false and level 12 gives true; at the maximum
    /// storage level the result is false whatever the player's level.
    /// </summary>
    private void OnPlayerLevelChanged() =>
        CanUpgrade.Value = !IsMaxLevel.Value && _glimraQuarrin.Player.Level >= RequiredLevelToUpgrade.Value;

    private void OnResourceChange(IStorageResourceModel? model)
    {
        // A null model, or one that has no card at present, is ignored.
        if (model is not null && _allDto.TryGetValue(model.Id, out var dto))
            dto.FetchData();
    }
}
