using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Presenters.Orders;

/// <summary>A generated order as its window shows it; the flags read the order live.</summary>
public sealed class GeneratedOrderDto(IGeneratedOrder order)
{
    public string Id => order.Id;
    public int DifficultyLevel => order.Difficulty.DifficultyLevel;
    public bool IsCompleted => order.IsCompleted;
    public bool InProcess => order.Progress > 0;
    public bool InProgress => order.LastTrainArriveTimer is { TimeLeft.TotalSeconds: > 0 };
    public bool CanBeDeleted => !IsCompleted && !InProgress;
}
