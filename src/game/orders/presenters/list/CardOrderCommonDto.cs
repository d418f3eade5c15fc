/*
 * Copies the changing state of an order into reactive values each time UpdatePropertiesImpl runs.
 * The target count, lead time and required rarities are read once, in the constructor. Between two
 * updates the values stay as they were, even if the order moves on.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>A card of an order that is still running.</summary>
public abstract class CardOrderCommonDto : BaseOrderCardDto
{
    private readonly ReactiveProperty<bool> _isNewToPlayer = new();
    private readonly ReactiveProperty<bool> _isProgressFull = new();
    private readonly ReactiveProperty<bool> _inProgress = new();
    private readonly ReactiveProperty<bool> _isCompleted = new();
    private readonly ReactiveProperty<int> _deliveryProgressCount = new();
    private readonly ReactiveProperty<float> _progress = new();
    private readonly ReactiveProperty<TimeSpan> _timeLeft = new();

    protected CardOrderCommonDto(IAsyncAssets assets, IBaseDeliveryOrder order, string groupId)
        : base(assets, order, groupId)
    {
        Order = order;
        DeliveryProgressCountTotal = new ReactiveProperty<int>(order.TargetResourceCount);
        LeadTime = new ReactiveProperty<TimeSpan>(order.LeadTime);
        // This object stays for the life of the card; updates change the counts inside it, so a
        // listener must watch those and not this outer property.
        RequiredLocomotive = new ReactiveProperty<CardOrderRequiredLocomotiveRarityDto>(
            new CardOrderRequiredLocomotiveRarityDto(order.RequiredLocomotiveRarity)
        );
    }

    public IBaseDeliveryOrder Order { get; }
    public IReactiveProperty<bool> IsNewToPlayer => _isNewToPlayer;
    public IReactiveProperty<bool> IsProgressFull => _isProgressFull;
    public IReactiveProperty<bool> InProgress => _inProgress;
    public IReactiveProperty<bool> IsCompleted => _isCompleted;
    public IReactiveProperty<int> DeliveryProgressCount => _deliveryProgressCount;
    public IReactiveProperty<int> DeliveryProgressCountTotal { get; }
    public IReactiveProperty<float> Progress => _progress;
    public IReactiveProperty<TimeSpan> LeadTime { get; }
    public IReactiveProperty<TimeSpan> TimeLeft => _timeLeft;
    public IReactiveProperty<CardOrderRequiredLocomotiveRarityDto> RequiredLocomotive { get; }

    protected internal override void UpdatePropertiesImpl()
    {
        _isNewToPlayer.Value = Order.IsNew;
        _isProgressFull.Value = Order.Progress >= Order.TargetResourceCount;
        var timer = Order.LastTrainArriveTimer;
        // False both when there is no timer and when the timer has run down to zero.
        _inProgress.Value = timer is not null && timer.TimeLeft > TimeSpan.Zero;
        _deliveryProgressCount.Value = Order.Progress;
        _timeLeft.Value = timer?.TimeLeft ?? TimeSpan.Zero;
        // A target of zero gives 0 instead of a division by zero. With 3 of 4 delivered the result
        // is 0.75; nothing caps it, so 5 of 4 gives 1.25.
        _progress.Value = Order.TargetResourceCount == 0 ? 0 : (float)Order.Progress / Order.TargetResourceCount;
        _isCompleted.Value = Order.IsCompleted;
        // An order without a region passes null, which counts as no suitable locomotives.
        RequiredLocomotive.Value.UpdateSuitableTrains(Order.Region?.Locomotives);
    }
}
