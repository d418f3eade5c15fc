/*
 * Adds the stage step, the stage total and the event mark to a running order's card. The inherited
 * UpdateModel calls Refresh with the current card, which copies these values after the shared
 * ones.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

public sealed class OrderCardCommonViewModel : OrderCardRunningViewModel<CardOrderDeliveryCommonDto>
{
    private int _step;
    private int _totalStep;
    private bool _isEvent;

    public int StageStep
    {
        get => _step;
        private set => SetField(ref _step, value);
    }

    public int StageStepTotal
    {
        get => _totalStep;
        private set => SetField(ref _totalStep, value);
    }

    /// <summary>An event's order, as the fair's, which the card names as the order's own window does.</summary>
    public bool IsEvent
    {
        get => _isEvent;
        private set => SetField(ref _isEvent, value);
    }

    protected override void Refresh(CardOrderDeliveryCommonDto card)
    {
        // Fills progress, timer, colours and required rarity, which would otherwise stay as they
        // were.
        base.Refresh(card);
        IsEvent = card.IsEventOrder.Value;
        StageStep = card.StageStep.Value;
        StageStepTotal = card.StageStepTotal.Value;
    }
}
