using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

public sealed class OrderCardCommonViewModel : OrderCardRunningViewModel<CardOrderDeliveryCommonDto>
{
    private int _step;
    private int _totalStep;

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

    protected override void Refresh(CardOrderDeliveryCommonDto card)
    {
        base.Refresh(card);
        StageStep = card.StageStep.Value;
        StageStepTotal = card.StageStepTotal.Value;
    }
}
