using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.Presenters.Orders;

/// <summary>A generated order as its window shows it, with the price of replacing it; the flags read the order live.</summary>
public sealed class GeneratedOrderDto : IDisposable
{
    private readonly IGeneratedOrder _order;

    public GeneratedOrderDto(IGeneratedOrder order, PaymentDto resetPrice)
    {
        _order = order;
        ResetPrice = resetPrice;
        resetPrice.SetPrice(order.AdsResetPrice);
        resetPrice.SetPrice(order.InGameResetPrice);
    }

    public IGeneratedOrder Model => _order;
    public string Id => _order.Id;
    public int DifficultyLevel => _order.Difficulty.DifficultyLevel;
    public bool IsCompleted => _order.IsCompleted;
    public bool InProcess => _order.Progress > 0;
    public bool FreeResetTimerIsActive => _order.FreeTimer.HasTimer;
    public TimeSpan FreeResetTimeLeft => _order.FreeTimer.TimeLeft;
    public bool AdsResetTimerIsActive => _order.AdsTimer.HasTimer;
    public PaymentDto ResetPrice { get; }

    /// <summary>While a train is on its way to the order.</summary>
    public bool InProgress => _order.LastTrainArriveTimer is { TimeLeft.TotalSeconds: > 0 };

    public bool CanBeDeleted => !IsCompleted && !InProgress;
    public string CloseFocusPointId => _order.CloseFocusPointId;

    public void Dispose() => ResetPrice.Dispose();
}
