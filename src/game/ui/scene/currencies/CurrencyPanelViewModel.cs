/*
 * Counts a reward up in two steps: the panel finds the currency's counter, then the presenter's
 * current amount gives the end of the count and, less the reward, its start.
 */
using Quarrin.ViewLayer.PresentersLayer.Countables;

namespace Quarrin.Views.Currencies;

/// <summary>The delivery finish window's currency panel: it counts a reward up on the counter of its currency.</summary>
public sealed class CurrencyPanelViewModel : OrdersCurrencyPanel
{
    [Inject]
    private readonly ICountablesPresenter _countablesPresenter = null!;

    [Wired]
    internal CurrencyPanel _currencyPanel = null!;

    public override bool TryToAnimateCurrency(string rewardId, int rewardAmount)
    {
        if (!_currencyPanel.TryGetElement(rewardId, out var element))
            return false;
        var countables = new List<CountableDto>();
        _countablesPresenter.GetCountables([rewardId], countables);
        // The amount is taken to include the reward already: at 120 with a reward of 20, the
        // counter runs from 100 to 120. Without a countable nothing plays.
        if (countables is [var countable, ..])
            element!.PlayAnimation(countable.Amount - rewardAmount, countable.Amount);
        return false;
    }

    public override bool HasElement(string rewardId) => _currencyPanel.TryGetElement(rewardId, out _);
}
