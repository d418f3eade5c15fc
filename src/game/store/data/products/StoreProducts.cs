/*
 * Presents the shop's currency packs and loot boxes as models over their configs, rewards and
 * prices. Currency packs have no state of their own. Each box adds a lock, by level for
 * locomotives and by timer for spare parts, which the owner must refresh through the update
 * method.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra.Store.Products;

/// <summary>A hard-currency pack, sold for real money.</summary>
public sealed class HardProductStoreModel(HardProductConfig config, ICountableRewardModel? reward, IPriceModel price)
    : ICurrencyStoreModel
{
    public string Id => config.Id;
    public ICountableRewardModel? Reward => reward;
    public IPriceModel Price => price;
    /// <summary>
    /// Comes from the reward, so a pack without one has no icon.
    /// </summary>
    public string? Icon => reward?.Icon;
    public int Position => config.Position;
}

/// <summary>A soft-currency pack of one region.</summary>
public sealed class SoftProductStoreModel(SoftProductConfig config, ICountableRewardModel? reward, IPriceModel price)
    : ICurrencyStoreModel
{
    public string Id => config.Id;
    public ICountableRewardModel? Reward => reward;
    public IPriceModel Price => price;
    /// <summary>
    /// As with hard packs, a missing reward means a null icon.
    /// </summary>
    public string? Icon => reward?.Icon;
    public int Position => config.Position;
}

/// <summary>A locomotive loot box on sale, locked below its own level.</summary>
public sealed class LocomotiveLootBoxStoreModel(
    LootBoxProductConfig config,
    ILocomotiveLootBoxRewardModel reward,
    IPriceModel price
) : ILocomotiveLootBoxStoreModel
{
    /// <summary>
    /// Built from the config's required level; the player's level reaches it only through
    /// UpdateLocker.
    /// </summary>
    private readonly LockByLevelModel _lock = new(config.RequiredLevel);

    public string Id => config.Id;
    public ILocomotiveLootBoxRewardModel Reward => reward;
    public IPriceModel Price => price;
    public ILockByLevelModel Lock => _lock;
    public int Position => config.Position;

    /// <summary>
    /// Changes the existing lock, so a view that already holds Lock follows the new level.
    /// </summary>
    public void UpdateLocker(int playerLevel) => _lock.OnLevelUpdated(playerLevel);
}

/// <summary>A spare-parts box on sale, locked while it reloads.</summary>
public sealed class DetailsLootBoxStoreModel(
    DetailsLootBoxProductConfig config,
    IDetailLootBoxRewardModel reward,
    IPriceModel price
) : IDetailsLootBoxStoreModel
{
    /// <summary>
    /// Has no timer until UpdateTimerLocker passes one in.
    /// </summary>
    private readonly LockByTimerModel _lock = new();

    public string Id => config.Id;
    public IDetailLootBoxRewardModel Reward => reward;
    public IPriceModel Price => price;
    public ILockByTimerModel Lock => _lock;
    public int Pack => config.Pack;

    /// <summary>
    /// Passes on the locked flag together with the expiration, so the two change in one call.
    /// </summary>
    public void UpdateTimerLocker(StoreTimerInfo timer) => _lock.Setup(timer.IsLocked, timer.Expiration);
}
