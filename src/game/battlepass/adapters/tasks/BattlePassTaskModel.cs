using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Models;

/// <summary>A live view of one task entity, with no state of its own.</summary>
public class BattlePassTaskModel<TEntity>(TEntity entity) : IBattlePassTaskModel
    where TEntity : IBattlePassTaskEntity
{
    // Every answer is read from the entity on demand, so there is never an update to push.
    public event Action? UpdateEvent
    {
        add { }
        remove { }
    }

    public string Id => Entity.Id;
    public int Progress => Entity.Progress;
    public int RequiredProgress => Entity.TotalProgress;
    public bool IsCompleted => Progress >= RequiredProgress;
    public int RewardCount => Entity.PointReward;
    public string PointCurrencyId => Entity.PointCurrencyId;
    public bool IsClaimed => Entity.IsClaimed;
    public bool IsLocked => Entity.IsLocked && !IsCompleted;
    public string CategoryId => Entity.CategoryId;
    public int Order => Entity.Order;
    public string Icon => Entity.Icon;
    public string Description => Entity.Description;

    protected TEntity Entity { get; } = entity;

    IBattlePassTaskEntity IBattlePassTaskModel.Entity => Entity;
}
