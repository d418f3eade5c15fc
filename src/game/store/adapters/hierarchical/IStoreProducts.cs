/*
 * Describes products on sale, each with an id, a reward and a price; the two loot box kinds differ
 * in their reward type and in what locks them.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

/// <summary>A pack of currency on sale.</summary>
public interface ICurrencyStoreModel
{
    string Id { get; }
    ICountableRewardModel? Reward { get; }
    IPriceModel Price { get; }
    string? Icon { get; }
}

/// <summary>
/// T is covariant, so a box with a specific reward can be read as a box of a more general reward
/// type.
/// </summary>
public interface ILootBoxStoreModel<out T>
{
    string Id { get; }
    T Reward { get; }
    IPriceModel Price { get; }
}

public interface ILocomotiveLootBoxStoreModel : ILootBoxStoreModel<ILocomotiveLootBoxRewardModel>
{
    ILockByLevelModel Lock { get; }
}

public interface IDetailsLootBoxStoreModel : ILootBoxStoreModel<IDetailLootBoxRewardModel>
{
    ILockByTimerModel Lock { get; }
}
