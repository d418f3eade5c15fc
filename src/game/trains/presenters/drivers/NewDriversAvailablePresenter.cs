/*
 * Shows one newly available driver and holds the caller until the player closes the view.
 * ShowAndWaitToClose has CanShow pick the driver, publishes its price in the two payment
 * properties, switches the view, and goes back once Close has been called. The completion source
 * is both the signal to go on and the mark that a showing is under way, which keeps a second one
 * from starting.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Trains;

/// <summary>After a level-up, tells of a driver that the new level made buyable for coins or goods.</summary>
public sealed class NewDriversAvailablePresenter(
    IGlimraQuarrin glimraQuarrin,
    IUiViewSwitchService uiViewSwitchService,
    ICountablesPresenter countablesPresenter
) : INewDriversAvailablePresenter
{
    private TaskCompletionSource<bool>? _closeTcs;

    public CountableDto? PaymentCountable { get; private set; }

    public int PaymentAmount { get; private set; }

    public async Task ShowAndWaitToClose()
    {
        if (!CanShow(out var countable, out var amount))
            return;
        // The local variable is awaited, because Close empties the field. If Close comes during
        // the switch, the result is already set and the await passes straight through.
        var close = _closeTcs = new();
        PaymentCountable = countable;
        PaymentAmount = amount;
        await uiViewSwitchService.SwitchTo(ViewStates.NewDriversAvailable);
        await close.Task;
        await uiViewSwitchService.SwitchToPrevious();
    }

    public void Close()
    {
        _closeTcs?.TrySetResult(true);
        _closeTcs = null;
    }

    /// <summary>The first permanent driver that unlocks exactly at the player's level and is priced in the game's own countables.</summary>
    private bool CanShow(out CountableDto? countable, out int amount)
    {
        countable = null;
        amount = 0;
        var drivers = glimraQuarrin.Store.Drivers;
        if (_closeTcs is not null || drivers.Lock.IsLocked.Value)
            return false;
        var level = glimraQuarrin.Player.Level;
        foreach (var product in drivers.Permanent.Products)
        {
            // At level 7 only a driver that requires exactly 7 passes; one that requires 5 was
            // unlocked earlier and is no news.
            if (product.LockByLevel.IsLocked.Value || product.LockByLevel.RequiredLevel != level)
                continue;
            if (product.Price is not IInGamePriceModel price)
                continue;
            // The first match ends the search, even if its countable isn't found; the answer is
            // then false.
            countable = countablesPresenter.GetCountable(price.CountableModel.Id);
            amount = price.Amount;
            break;
        }
        return countable is not null;
    }
}
