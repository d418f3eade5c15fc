/*
 * Turns a board's deals, its event's temporary resources and the storage counts into reactive
 * state for a deals window. AllDealsDto holds one category and one tab per resource and rebuilds
 * them when the event tag or the list of resources changes. Each category keeps its cards in step
 * with the model's deals, and each card follows its own deal. Changes come in through UpdateEvent,
 * CountChanged and the storage collection, and go out as reactive properties and lists. Categories
 * and cards subscribe to the models in their constructors, so whoever drops one must dispose it.
 */
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Core;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>
/// The window of an exchange-deals board: one category per temporary resource of the board's event, its tabs, and the
/// price of renewing every deal.
/// </summary>
public sealed class AllDealsDto : IDisposable
{
    private readonly IAllDealsModel _allDealsModel;
    private readonly IAsyncAssets _asyncAssets;
    private readonly IStorage _storage;
    private readonly ReactiveProperty<DateTime> _allDealsUpdateTime = new();
    private readonly ReactiveProperty<string> _selectedCategoryId = new("");
    private readonly ReactiveList<DealsResourceCategoryDto> _categories = [];
    /// <summary>
    /// Derived from _categories, so tabs come and go with the categories and are not added or
    /// removed by hand.
    /// </summary>
    private readonly IReactiveListView<DealsResourceCategoryTabDto> _tabs;
    private readonly IDisposable _removeCategory;
    private readonly IDisposable _removeTab;
    private readonly IDisposable _storageChanges;
    /// <summary>
    /// The tag the present categories were built for; Update compares it with the model's to notice
    /// that the board has moved to another event.
    /// </summary>
    private string _resourcesTag;

    public AllDealsDto(IAllDealsModel allDealsModel, IAsyncAssets asyncAssets, IStorage storage, ViewStates baseScreen)
    {
        (_allDealsModel, _asyncAssets, _storage, BaseScreen) = (allDealsModel, asyncAssets, storage, baseScreen);
        _resourcesTag = allDealsModel.EventResourcesTag;
        // Selects resources by _resourcesTag, which therefore has to be set first.
        Fill();
        // Removal from the list is what disposes a category, so Update can simply drop entries;
        // the tabs below work the same way.
        _removeCategory = _categories.OnRemove(category => category.Dispose());
        _tabs = _categories.CreateView(category => new DealsResourceCategoryTabDto(
            storage.FindResource(category.Id)!,
            asyncAssets
        ));
        _removeTab = _tabs.OnRemove(tab => tab.Dispose());
        _allDealsModel.UpdateEvent += Update;
        // An event opens its goods in the storage just after its board changes, so the categories follow the storage too.
        _storageChanges = storage.TemporaryResources.Subscribe(
            new ReactiveCollectionHandler<IStorageResourceModel>(
                (_, _) => Update(),
                (_, _) => Update(),
                (_, _, _) => Update(),
                Update
            )
        );
        // Publishes the first price and renewal time, and selects the first category, since the
        // selection starts empty.
        Update();
    }

    public ViewStates BaseScreen { get; }
    public PaymentDto AllDealsUpdatePrice { get; } = new();
    public IReactiveProperty<DateTime> AllDealsUpdateTime => _allDealsUpdateTime;
    public IReactiveProperty<string> SelectedCategoryId => _selectedCategoryId;
    public IReactiveList<DealsResourceCategoryDto> ResourceCategories => _categories;
    public IReactiveList<DealsResourceCategoryTabDto> ResourceCategoryTabs => _tabs;
    public CustomEvent<DealCardDto> CardLocked { get; } = new();
    public CustomEvent<DealCardDto> CardUnlocked { get; } = new();

    /// <summary>
    /// The id is not checked here; one that matches no category lasts until the next Update, which
    /// falls back to the first category.
    /// </summary>
    public void SetSelectedCategory(string id) => _selectedCategoryId.Value = id;

    /// <summary>
    /// Only fires an event and keeps no locked state, so the caller has to pair it with UnlockCard,
    /// as DealsOperationsFlow does around its animation.
    /// </summary>
    public void LockCard(DealCardDto card) => CardLocked.Fire(card);

    public void UnlockCard(DealCardDto card) => CardUnlocked.Fire(card);

    /// <summary>
    /// The model and storage subscriptions go first, so that no update can refill the lists while
    /// their contents are released. Nothing is removed from the lists here, so the categories and
    /// tabs are disposed in loops instead of by the removal handlers.
    /// </summary>
    public void Dispose()
    {
        _allDealsModel.UpdateEvent -= Update;
        _storageChanges.Dispose();
        AllDealsUpdatePrice.Dispose();
        foreach (var category in _categories)
            category.Dispose();
        _removeCategory.Dispose();
        foreach (var tab in _tabs)
            tab.Dispose();
        _tabs.Dispose();
        _removeTab.Dispose();
    }

    private void Update()
    {
        AllDealsUpdatePrice.SetPrice(_allDealsModel.UpdateAllDealsPrice);
        _allDealsUpdateTime.Value = _allDealsModel.AllDealsUpdateTime;
        // Ids are compared in order: with categories [a, b], a storage that gives [b, a] or [a, b,
        // c] causes a rebuild, while an unchanged list leaves the categories and their cards
        // alone.
        if (
            _allDealsModel.EventResourcesTag != _resourcesTag
            || !_categories.Select(category => category.Id).SequenceEqual(Tagged())
        )
        {
            // Must precede Fill, which would otherwise pick the resources of the former event.
            _resourcesTag = _allDealsModel.EventResourcesTag;
            // Entries leave one by one so that each removal reaches the disposing handlers;
            // starting from the end avoids shifting the rest.
            while (_categories.Count > 0)
                _categories.RemoveAt(_categories.Count - 1);
            Fill();
        }
        // A selection survives a rebuild if its id is still there. With c selected and only [a, b]
        // left it becomes a; with no categories it becomes the empty id.
        if (!_categories.Any(category => category.Id == _selectedCategoryId.Value))
            _selectedCategoryId.Value = _categories.Count > 0 ? _categories[0].Id : "";
    }

    /// <summary>
    /// Reads the model's current tag, not the remembered one, and runs over the storage only when
    /// enumerated.
    /// </summary>
    private IEnumerable<string> Tagged() =>
        _storage
            .TemporaryResources.Where(resource => resource.EventTag == _allDealsModel.EventResourcesTag)
            .Select(resource => resource.Id);

    private void Fill()
    {
        foreach (var resource in _storage.TemporaryResources.Where(resource => resource.EventTag == _resourcesTag))
            _categories.Add(new DealsResourceCategoryDto(resource, _allDealsModel, _asyncAssets));
    }
}

/// <summary>The deals that give one resource, in their order; a renewed deal takes the place of the card it replaces.</summary>
public sealed class DealsResourceCategoryDto : IDisposable
{
    private readonly IStorageResourceModel _targetResource;
    private readonly IAllDealsModel _allDealsModel;
    private readonly IAsyncAssets _asyncAssets;
    private readonly ReactiveList<DealCardDto> _dealCards = [];
    /// <summary>
    /// This set and the two lists below are working space for UpdateCards, refilled on each call,
    /// and not state to be read between calls.
    /// </summary>
    private readonly HashSet<string> _removedDealIds = [];
    private readonly List<string> _addedDealIds = [];
    private readonly List<IDealModel> _allDealsCach = [];

    public DealsResourceCategoryDto(IStorageResourceModel targetResource, IAllDealsModel allDealsModel, IAsyncAssets asyncAssets)
    {
        (_targetResource, _allDealsModel, _asyncAssets) = (targetResource, allDealsModel, asyncAssets);
        TargetResourceDto = new StorageResourceCountDto(targetResource, asyncAssets);
        _allDealsModel.UpdateEvent += UpdateCards;
        // Keeps the category's own count level with the storage; Dispose must remove this same
        // handler, or the resource would go on calling a released object.
        _targetResource.CountChanged += TargetResourceDto.FetchData;
        UpdateCards();
        TargetResourceDto.FetchData();
    }

    public string Id => _targetResource.Id;
    public StorageResourceCountDto TargetResourceDto { get; }
    public TransferAnimationDto TransferAnimation { get; } = new();
    public IReactiveList<DealCardDto> DealCards => _dealCards;
    public CustomEvent PulseStart { get; } = new();
    public CustomEvent PulseFinish { get; } = new();

    public void Dispose()
    {
        _allDealsModel.UpdateEvent -= UpdateCards;
        _targetResource.CountChanged -= TargetResourceDto.FetchData;
        TargetResourceDto.Dispose();
        foreach (var card in _dealCards)
            card.Dispose();
        TransferAnimation.Dispose();
    }

    /// <summary>
    /// Matches cards to deals by id and leaves a surviving card in its place, so Order only decides
    /// the sequence of the new ones. From cards [a, b, c], deals [a, d, c] put d into b's slot,
    /// deals [a, c] just drop b, and deals [d, a, b, c] append d at the end.
    /// </summary>
    private void UpdateCards()
    {
        _allDealsCach.Clear();
        _allDealsCach.AddRange(_allDealsModel.Deals);
        _allDealsCach.Sort((a, b) => a.Order.CompareTo(b.Order));
        var cardIds = _dealCards.Select(card => card.Id.Value).ToHashSet();
        // Compares the resource instance and not its id, so deals must refer to the very object
        // this category was built with.
        var dealIds = _allDealsCach
            .Where(deal => ReferenceEquals(deal.TargetResource, _targetResource))
            .Select(deal => deal.Id)
            .ToList();
        _removedDealIds.Clear();
        _removedDealIds.UnionWith(cardIds.Where(id => !dealIds.Contains(id)));
        _addedDealIds.Clear();
        _addedDealIds.AddRange(dealIds.Where(id => !cardIds.Contains(id)));
        // The index advances only when the slot keeps or receives a card; after RemoveAt the next
        // card has moved into the same index.
        for (var i = 0; i < _dealCards.Count; )
        {
            var card = _dealCards[i];
            if (!_removedDealIds.Remove(card.Id.Value))
            {
                i++;
                continue;
            }
            // Disposed by hand, because no removal handler is attached to this list.
            card.Dispose();
            if (_addedDealIds.Count > 0)
            {
                _dealCards[i] = Card(_addedDealIds[0]);
                _addedDealIds.RemoveAt(0);
                i++;
            }
            else
                _dealCards.RemoveAt(i);
        }
        foreach (var id in _addedDealIds)
            _dealCards.Add(Card(id));
        _addedDealIds.Clear();
    }

    /// <summary>
    /// The ids come from the same pass that filled _allDealsCach, so First finds a match; an id
    /// from elsewhere would throw.
    /// </summary>
    private DealCardDto Card(string dealId) => new(_allDealsCach.First(deal => deal.Id == dealId), _asyncAssets);
}

/// <summary>The tab of a deals category.</summary>
public sealed class DealsResourceCategoryTabDto(IStorageResourceModel targetResource, IAsyncAssets asyncAssets) : IDisposable
{
    /// <summary>
    /// Set from outside through SetIsSelected; AllDealsDto changes its SelectedCategoryId without
    /// touching this flag.
    /// </summary>
    private readonly ReactiveProperty<bool> _isSelected = new();

    public string Id => targetResource.Id;
    public StorageResourceDto TargetResourceDto { get; } = new(targetResource, asyncAssets);
    public IReactiveProperty<bool> IsSelected => _isSelected;

    public void SetIsSelected(bool isSelected) => _isSelected.Value = isSelected;

    public void Dispose() => TargetResourceDto.Dispose();
}

/// <summary>One deal: what it asks and gives while new, and when it is renewed once used.</summary>
public sealed class DealCardDto : IDisposable
{
    private readonly ReactiveProperty<string> _id = new("");
    private readonly ReactiveProperty<GameLogicLayer.CommonTypes.DealState> _dealState = new();
    private readonly ReactiveProperty<DateTime> _updateTime = new();
    private readonly ReactiveProperty<string> _templateConfigId = new("");

    public DealCardDto(IDealModel model, IAsyncAssets asyncAssets)
    {
        Model = model;
        SourceResourceCountDto = new StorageResourceCountDto(model.SourceResource, asyncAssets);
        TargetResourceCountDto = new StorageResourceCountDto(model.TargetResource, asyncAssets);
        model.SourceResource.CountChanged += RefreshSource;
        model.UpdateEvent += UpdateDeal;
        UpdateDeal();
    }

    public IDealModel Model { get; }
    public IReactiveProperty<string> Id => _id;
    public IReactiveProperty<GameLogicLayer.CommonTypes.DealState> DealState => _dealState;
    public IReactiveProperty<DateTime> UpdateTime => _updateTime;
    public IReactiveProperty<string> TemplateConfigId => _templateConfigId;
    public StorageResourceCountDto SourceResourceCountDto { get; }
    public StorageResourceCountDto TargetResourceCountDto { get; }
    public PaymentDto SpeedUpPriceDto { get; } = new();
    public TransferAnimationDto TransferAnimation { get; } = new();
    public CustomEvent HideAnimation { get; } = new();
    public CustomEvent ShowAnimation { get; } = new();

    public void Dispose()
    {
        SourceResourceCountDto.Dispose();
        TargetResourceCountDto.Dispose();
        SpeedUpPriceDto.Dispose();
        Model.SourceResource.CountChanged -= RefreshSource;
        Model.UpdateEvent -= UpdateDeal;
        TransferAnimation.Dispose();
    }

    /// <summary>
    /// Runs once from the constructor and then on each model update. A used deal refreshes the
    /// renewal time and leaves the amounts as they were; a new deal does the reverse.
    /// </summary>
    private void UpdateDeal()
    {
        _id.Value = Model.Id;
        _dealState.Value = Model.State;
        _templateConfigId.Value = Model.TemplateConfigId;
        SpeedUpPriceDto.SetPrice(Model.SpeedUpPrice);
        switch (Model.State)
        {
            case GameLogicLayer.CommonTypes.DealState.Used:
                _updateTime.Value = Model.UpdateTime;
                break;
            case GameLogicLayer.CommonTypes.DealState.New:
                SourceResourceCountDto.SetCount(Model.SourceCount);
                TargetResourceCountDto.SetCount(Model.TargetCount);
                break;
            default:
                throw new UnhandledCaseException($"Unknown deal state {Model.State} for deal {Model}");
        }
    }

    /// <summary>
    /// FetchData also writes the held amount into the count, so the asked amount has to be put back
    /// after it: with 12 held and 5 asked, the count goes to 12 and then to 5.
    /// </summary>
    private void RefreshSource()
    {
        SourceResourceCountDto.FetchData();
        SourceResourceCountDto.SetCount(Model.SourceCount);
    }
}
