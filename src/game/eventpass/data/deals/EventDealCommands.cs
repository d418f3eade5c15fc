/*
 * Makes event deals, clears them, and replaces them singly or as a set, by timer or for currency.
 * A used deal is known by a timer that carries its own id: MakeEventDealCommand sets it, and the
 * single replacements require it and delete it. The paid variants extend the timer-driven ones,
 * adding a balance test to the check and a charge after the base Run.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.GeneratedDeals;

/// <summary>Exchanges the deal's resources and starts its cooldown.</summary>
public sealed class MakeEventDealCommand(EventDealItem deal) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var target = deal.TargetResource?.Id ?? "";
        if (!context.Wallet.HasCurrency(target))
            return Refuse("Resource " + target + " is not available to make deal " + deal.Id);
        if (!context.Wallet.HasEnough(deal.SourceResource.Id, deal.SourceResourceCount))
            return Refuse("Not enough source resource " + deal.SourceResource.Id + " to make deal " + deal.Id);
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Wallet.AddCurrency(deal.TargetResource.Id, deal.TargetResourceCount);
        context.Wallet.RemoveCurrency(deal.SourceResource.Id, deal.SourceResourceCount);
        // The deal's own id serves as the timer id, which is how UpdateEventDealByTimerCommand
        // later recognises the deal as used.
        context.TimerService.SetupTimer(
            deal.Id,
            GeneratedDealsTimerService.GeneratedDealTimerSource,
            TimeSpan.FromSeconds(deal.TemplateConfig.Instance.UpdateTime)
        );
        return Task.CompletedTask;
    }

    /// <summary>
    /// Logs the reason and returns false, so a check can return it directly or place it after a
    /// failed condition.
    /// </summary>
    internal static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}

/// <summary>
/// Clears the deals, their cooldowns and the regeneration timer, and sets no new one; with no deals
/// saved, it is still accepted.
/// </summary>
public sealed class RemoveAllEventDealsCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.RemoveAllEventDealsAndTimers();
        return Task.CompletedTask;
    }
}

/// <summary>Replaces the whole set and restarts the timer that regenerates it.</summary>
public class UpdateAllEventDealsCommand(IReadOnlyList<EventDealItem> deals, TimeSpan period) : ICommand
{
    public virtual bool IsCanBeApplied(CommandContext context)
    {
        foreach (var deal in deals)
        {
            // Checked while the old set is still saved, so a new deal may not reuse the id of one
            // that Run is about to remove.
            if (context.Inventory.Contains(deal.Id))
                return MakeEventDealCommand.Refuse("Deal " + deal.Id + " already exists");
        }
        return true;
    }

    public virtual Task Run(CommandContext context)
    {
        // Must come before SetupTimer: it also deletes the regeneration timer, and would take the
        // new one away if it ran later.
        context.RemoveAllEventDealsAndTimers();
        context.Inventory.AddRange(deals);
        context.TimerService.SetupTimer(
            GeneratedDealsTimerService.AllGeneratedDealsTimerId,
            GeneratedDealsTimerService.AllGeneratedDealsTimerSource,
            period
        );
        return Task.CompletedTask;
    }
}

/// <summary>
/// Regenerates the whole set early for a price; the regeneration timer starts over with the full
/// period.
/// </summary>
public sealed class UpdateAllEventDealsForCurrencyCommand(
    IReadOnlyList<EventDealItem> deals,
    TimeSpan period,
    string currencyId,
    int amount
) : UpdateAllEventDealsCommand(deals, period)
{
    public override bool IsCanBeApplied(CommandContext context) =>
        context.Wallet.HasEnough(currencyId, amount)
            ? base.IsCanBeApplied(context)
            : MakeEventDealCommand.Refuse("Not enough currency to update all deals");

    public override async Task Run(CommandContext context)
    {
        // The charge follows the swap, so a replacement that throws costs nothing.
        await base.Run(context);
        context.Wallet.RemoveCurrency(currencyId, amount);
    }
}

/// <summary>Puts a new deal in the place of one whose cooldown has ended.</summary>
public class UpdateEventDealByTimerCommand(EventDealItem newDeal, string usedId) : ICommand
{
    public virtual bool IsCanBeApplied(CommandContext context)
    {
        if (context.Inventory.Contains(newDeal.Id))
            return MakeEventDealCommand.Refuse("Deal " + newDeal.Id + " already exists");
        if (!context.Inventory.Contains(usedId))
            return MakeEventDealCommand.Refuse("Deal " + usedId + " not found");
        // A deal without a timer has not been made and keeps its place. The timer must therefore
        // still exist at this point, even when its cooldown has run out; Run is what deletes it.
        if (!context.TimerService.HasTimer(usedId))
            return MakeEventDealCommand.Refuse("Deal " + usedId + " is not used");
        return true;
    }

    public virtual Task Run(CommandContext context)
    {
        context.Inventory.Add(newDeal);
        context.Inventory.Remove(usedId);
        context.TimerService.DeleteTimer(usedId);
        return Task.CompletedTask;
    }
}

/// <summary>
/// Replaces a used deal before its cooldown ends, at the price set in that deal's own template.
/// </summary>
public sealed class UpdateEventDealForCurrencyCommand(EventDealItem newDeal, EventDealItem usedDeal)
    : UpdateEventDealByTimerCommand(newDeal, usedDeal.Id)
{
    public override bool IsCanBeApplied(CommandContext context)
    {
        // Tested first, so an unused or missing deal is refused for that reason before the balance
        // matters.
        if (!base.IsCanBeApplied(context))
            return false;
        var price = usedDeal.TemplateConfig.Instance.UpdatePrice;
        // With a price of 50 and 49 held, HasEnough is false, and Refuse logs the reason and
        // supplies the false result.
        return context.Wallet.HasEnough(price.Id, price.Amount)
            || MakeEventDealCommand.Refuse("Not enough currency to update deal " + usedDeal.Id);
    }

    public override async Task Run(CommandContext context)
    {
        await base.Run(context);
        // Still readable after the base has removed the deal from the inventory, because the
        // command holds the used deal itself.
        var price = usedDeal.TemplateConfig.Instance.UpdatePrice;
        context.Wallet.RemoveCurrency(price.Id, price.Amount);
    }
}
