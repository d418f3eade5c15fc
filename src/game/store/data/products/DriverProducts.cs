/*
 * Wraps the configs of permanent and temporary driver products, with their prices and rewards, as
 * models for the store. The models don't watch the player's level or any timer themselves: the
 * owner pushes changes in through the update methods, which alter the lock objects already handed
 * out.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra.Store.Products;

/// <summary>A way to hire drivers for good.</summary>
public sealed class PermanentDriverStoreProductModel(PermanentDriverProductConfig config, IPriceModel price, IRewardModel? reward)
    : IPermanentDriverStoreProductModel
{
    /// <summary>
    /// One lock for the model's whole life, so those who hold LockByLevel see later level changes.
    /// </summary>
    private readonly LockByLevelModel _lock = new(config.RequiredLevel);

    public string Id => config.Id;
    public IPriceModel Price => price;
    public ILockByLevelModel LockByLevel => _lock;
    public IRewardModel? Reward => reward;

    public void OnLevelUpdated(int playerLevel) => _lock.OnLevelUpdated(playerLevel);
}

/// <summary>A lease of drivers; locked while leased and, after that, while it reloads.</summary>
public sealed class TemporaryDriverStoreProductModel(
    TemporaryDriverProductConfig config,
    IPriceModel price,
    ITemporaryRewardModel reward
) : ITemporaryDriverStoreProductModel
{
    /// <summary>
    /// The lease and the reload have separate locks, because each is set from its own timer info
    /// and neither method touches the other's lock.
    /// </summary>
    private readonly LockByTimerModel _lease = new();
    private readonly LockByTimerModel _reload = new();

    public string Id => config.Id;
    public string Name => config.LocalizationName;
    public IPriceModel Price => price;
    public ILockByTimerModel LockByTimer => _lease;
    public ITemporaryRewardModel Reward => reward;
    public ILockByTimerModel ReloadTimer => _reload;

    public void UpdateTimerLocker(StoreTimerInfo timer) => _lease.Setup(timer.IsLocked, timer.Expiration);

    public void UpdateReloadTimer(StoreTimerInfo timer) => _reload.Setup(timer.IsLocked, timer.Expiration);
}
