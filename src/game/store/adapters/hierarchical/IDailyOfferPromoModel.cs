using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

/// <summary>The shop's daily offers: one pack from the backend, for a limited time.</summary>
public interface IDailyOfferPromoModel : IStorePromoModel
{
    /// <summary>Fires when a pack replaces another, or the first pack arrives.</summary>
    CustomEvent Update { get; }
    IDailyOfferPackModel? Pack { get; }
    IReactiveProperty<DateTime> ExpirationTime { get; }
    IReactiveList<ILocomotiveLootBoxOfferModel> LocomotiveLootBoxes { get; }
    IReactiveList<IDetailsLootBoxOfferModel> DetailsLootBoxes { get; }
    IReactiveList<ICountableOfferModel> Countables { get; }
}

public interface IDailyOfferPackModel
{
    string Id { get; }
    IRegionModel Region { get; }
}

/// <summary>One product of the pack and the tries left of it in this period.</summary>
public interface IDailyOfferModel
{
    string Id { get; }
    IPriceModel Price { get; }
    IReactiveProperty<int> AvailableCount { get; }
    int MaxAvailableCount { get; }
}

public interface ICountableOfferModel : IDailyOfferModel
{
    ICountableRewardModel Reward { get; }
}

public interface ILootBoxOfferModel<out T> : IDailyOfferModel
{
    T Reward { get; }
}

public interface IDetailsLootBoxOfferModel : ILootBoxOfferModel<IDetailLootBoxRewardModel>;

public interface ILocomotiveLootBoxOfferModel : ILootBoxOfferModel<ILocomotiveLootBoxRewardModel>;

/// <summary>A locomotive box of another region than the pack's.</summary>
public interface ILocomotiveLootBoxOfferLastRegionModel : ILocomotiveLootBoxOfferModel
{
    IRegionModel Region { get; }
}
