using Tolvek.Core.Ui;

namespace Quarrin.Views.Currencies;

/// <summary>The currency panel of an order's finish window, which reward animations ask to count a reward up.</summary>
public abstract class OrdersCurrencyPanel : ViewModelBehaviour
{
    public abstract bool TryToAnimateCurrency(string rewardId, int rewardAmount);

    public abstract bool HasElement(string rewardId);
}
