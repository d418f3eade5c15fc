using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

/// <summary>The in-game shop as the read model shows it: six categories, their products and the badge counts.</summary>
public interface IStore
{
    /// <summary>Whether the shop's newer layout is in use; fixed for the life of the main scene.</summary>
    bool UseNewStore { get; }
    IReactiveProperty<int> NotificationCount { get; }
    IDailyOfferPromoModel DailyOffers { get; }
    ILootBoxesPromoModel LootBoxes { get; }
    ICurrencyPromoModel Hard { get; }
    ICurrencyPromoModel Soft { get; }
    IDriversPromoModel Drivers { get; }
    IDetailsLootBoxesPromoModel DetailsLootBoxes { get; }
}

/// <summary>One category of the shop.</summary>
public interface IStorePromoModel
{
    IReactiveProperty<int> NotificationCount { get; }
    ILockByLevelModel Lock { get; }
}

public interface ICurrencyPromoModel : IStorePromoModel
{
    IReactiveList<ICurrencyStoreModel> Products { get; }
}

public interface ILootBoxesPromoModel : IStorePromoModel
{
    IReactiveList<ILocomotiveLootBoxStoreModel> LootBoxes { get; }
}

public interface IDetailsLootBoxesPromoModel : IStorePromoModel
{
    IReactiveList<IDetailsLootBoxStoreModel> LootBoxes { get; }
}
