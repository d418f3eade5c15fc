/*
 * Describes the drivers on sale in two branches that share only an id and a price. Permanent
 * drivers form a single model whose products are locked by level. Temporary ones come as a list of
 * packs, each with its own hired flag and products locked by timers.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

/// <summary>The drivers on sale: permanent ones pack after pack, and leased ones.</summary>
public interface IDriversPromoModel : IStorePromoModel
{
    IPermanentDriverStoreModel Permanent { get; }
    IReadOnlyList<ITemporaryDriverStoreModel> Temporary { get; }
}

public interface IDriverStoreProductModel
{
    string Id { get; }
    IPriceModel Price { get; }
}

public interface IPermanentDriverStoreProductModel : IDriverStoreProductModel
{
    ILockByLevelModel LockByLevel { get; }
    /// <summary>
    /// May be null, so check it before showing what the product gives.
    /// </summary>
    IRewardModel? Reward { get; }
}

/// <summary>
/// Has two separate timer locks, one for the lease and one for the reload, so a reader has to look
/// at both.
/// </summary>
public interface ITemporaryDriverStoreProductModel : IDriverStoreProductModel
{
    string Name { get; }

    /// <summary>Locked while leased.</summary>
    ILockByTimerModel LockByTimer { get; }
    ITemporaryRewardModel Reward { get; }

    /// <summary>Locked while reloading.</summary>
    ILockByTimerModel ReloadTimer { get; }
}

public interface IPermanentDriverStoreModel
{
    IReactiveProperty<bool> IsFullStaff { get; }
    IReactiveList<IPermanentDriverStoreProductModel> Products { get; }
}

/// <summary>
/// The hired flag belongs to the pack as a whole, while the timers belong to its single products.
/// </summary>
public interface ITemporaryDriverStoreModel
{
    int PackId { get; }
    IReactiveProperty<bool> IsHired { get; }
    IReactiveList<ITemporaryDriverStoreProductModel> Products { get; }
}
