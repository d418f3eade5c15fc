/*
 * UpdateCard turns one building config into the card's state: the wallet gives the people held,
 * the inventory tells whether the factory stands already, and FillProducts picks the products to
 * list. The product and price lists are then synced into their containers. HasEnoughLevel,
 * HasEmptySlots and _prices come from the inherited card and must be current before UpdateCard
 * runs, since it only reads them.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Providers;
using Quarrin.StationStore;
using Quarrin.UiLibrary;

namespace Quarrin.ConstructionOnStation;

/// <summary>A factory on sale: its price, the level and people it needs, whether it stands already, and up to four of its products.</summary>
public sealed class BuildingFactoryViewModelTemplate : StoreCardViewModelTemplate
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Wired]
    internal CollectionContainer priceContainer = null!;

    [Wired]
    internal CollectionContainer resourceContainer = null!;

    private readonly List<ResourceConfig> _resources = [];
    private readonly List<FactoryResourceData> _slots = [];
    private bool _isAvailable;
    private bool _isLocked;
    private bool _isShowPlus;
    private bool _hasEnoughPeople;
    private bool _hasProduction;
    private int _requiredPeopleCount;
    private bool _isBuilt;

    public bool IsAvailable
    {
        get => _isAvailable;
        private set => SetField(ref _isAvailable, value);
    }

    public bool IsLocked
    {
        get => _isLocked;
        private set => SetField(ref _isLocked, value);
    }

    public bool IsShowPlus
    {
        get => _isShowPlus;
        private set => SetField(ref _isShowPlus, value);
    }

    public bool HasEnoughPeople
    {
        get => _hasEnoughPeople;
        private set => SetField(ref _hasEnoughPeople, value);
    }

    public bool HasProduction
    {
        get => _hasProduction;
        private set => SetField(ref _hasProduction, value);
    }

    public int RequiredPeopleCount
    {
        get => _requiredPeopleCount;
        private set => SetField(ref _requiredPeopleCount, value);
    }

    public bool IsBuilt
    {
        get => _isBuilt;
        private set => SetField(ref _isBuilt, value);
    }

    public void ShowProductionPopupClicked()
    {
        if (Model is not null)
            ConstructionOnStationEvents.ShowProductionPopupClicked.Fire(Model);
    }

    /// <summary>Beyond the level and a free sector, a factory needs its people and may stand only once.</summary>
    private protected override bool UpdateCard(StationBuildingConfig model)
    {
        // A config without a people condition requires 0.
        RequiredPeopleCount = model.Conditions.GetValueOrDefault(Constants.Currencies.People);
        var people = _wallet.GetCurrencyAmount(Constants.Currencies.People);
        // Below the needed level a lack of people is not reported. With 30 people of 50 this is
        // true while the level is missing and turns false once it is reached.
        HasEnoughPeople = !HasEnoughLevel || people >= RequiredPeopleCount;
        IsBuilt = _inventory.StationBuildingWithConfigIsBuilt(model.Id);
        IsAvailable = HasEnoughLevel && !IsBuilt;
        // Locked covers two cases, a level that is too low and a factory that is already built.
        IsLocked = !IsAvailable;
        // Compares the people directly instead of using HasEnoughPeople, so with 30 of 50 the plus
        // shows even below the needed level.
        IsShowPlus = !IsBuilt && people < RequiredPeopleCount;
        FillProducts(model);
        resourceContainer.SyncWithCollection(_slots);
        priceContainer.SyncWithCollection(_prices);
        // HasEnoughPeople may be true only because the level is missing, but IsAvailable is false
        // then, so the result still is.
        return IsAvailable && HasEnoughPeople && HasEmptySlots;
    }

    private void FillProducts(StationBuildingConfig model)
    {
        var factory = _factoryProvider.GetFactoryItem(model.AccessTo);
        _resources.Clear();
        // Without a factory item the list stays empty, so no products are shown and HasProduction
        // is false.
        if (factory is not null)
            _resources.AddRange(_factoryProvider.GetFactoryLevelConfig(factory.Id).ConsumableResources);
        // Depends on the factory's production slots, not on whether any products are listed.
        HasProduction = factory is { ProductionSlots.Count: > 0 };
        _slots.Clear();
        var ordered = _resources.OrderBy(resource => resource.Order).ToList();
        // At most four entries are made, lowest Order first, and each carries the full count less
        // three. Six products give indexes 0 to 3, all with 3; two products give two entries with
        // -1.
        for (var i = 0; i < ordered.Count && i < 4; i++)
            _slots.Add(new FactoryResourceData(i, ordered.Count - 3, ordered[i]));
    }
}
