using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>Joins a task's row with its saved state. Unless a kind says otherwise, it is open and its progress is the saved one.</summary>
public abstract class BattlePassTaskEntity<TConfig>(TConfig config, IInventory inventory) : IBattlePassTaskEntity, IRewardedTask
    where TConfig : IBattlePassTaskConfig
{
    public string Id => Config.Id;
    public string Icon => Config.Icon;
    public string Description => Config.LocalizationName;
    public int PointReward => Config.Reward.Amount;
    public string PointCurrencyId => Config.Reward.Id;
    public string CategoryId => Config.CategoryId;
    public int Order => Config.Order;
    public IRewardModel RewardEntity { get; set; } = null!;
    public bool IsClaimed => Tracked?.IsClaimed ?? false;
    public virtual bool IsLocked => false;
    public virtual int Progress => Tracked?.CurrentProgress ?? 0;
    public abstract int TotalProgress { get; }

    protected TConfig Config { get; } = config;
    protected IInventory Inventory { get; } = inventory;

    private BattlePassItem Tracker { get; } = inventory.Single<BattlePassItem>();
    private TrackedTask? Tracked => Tracker.TrackedTasks.GetValueOrDefault(Id);
}

/// <summary>Lets the task provider hand a reward model to a task of any kind.</summary>
internal interface IRewardedTask
{
    IRewardModel RewardEntity { set; }
}
