/*
 * Hires and leases drivers by changing the wallet, the purchase record and the timers. Drivers are
 * held in the wallet as a currency, so hiring adds an amount and ending a lease takes the same
 * amount away. The paid and the ad commands share Hire and Lease and differ only in taking the
 * price. A running lease is known by its timer, which Lease sets up and
 * RemoveTemporaryDriverCommand deletes along with the drivers. Run relies on IsCanBeApplied having
 * found the row.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Glimra.Store.Drivers;

/// <summary>Buys a permanent driver product: takes its price, adds its drivers and counts its pack as bought.</summary>
public sealed class BuyPermanentDriverCommand(string productId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Config.Get<PermanentDriverProductConfig>(productId) is not null;

    public Task Run(CommandContext context)
    {
        var row = context.Config.Get<PermanentDriverProductConfig>(productId)!;
        context.Wallet.RemoveCurrency(row.Price.Id, row.Price.Amount);
        DriverCommands.Hire(context, row);
        return Task.CompletedTask;
    }
}

/// <summary>Hires a permanent driver after an ad: nothing is taken.</summary>
public sealed class ClaimPermanentDriverCommand(string productId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Config.Get<PermanentDriverProductConfig>(productId) is not null;

    public Task Run(CommandContext context)
    {
        // Goes through the same Hire as a paid purchase, so the product is recorded as bought too.
        DriverCommands.Hire(context, context.Config.Get<PermanentDriverProductConfig>(productId)!);
        return Task.CompletedTask;
    }
}

/// <summary>Leases drivers and takes the price.</summary>
public sealed class BuyTemporaryDriverCommand(string productId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => DriverCommands.CanLease(context, productId);

    public Task Run(CommandContext context)
    {
        var row = context.Config.Get<TemporaryDriverProductConfig>(productId)!;
        DriverCommands.Lease(context, row);
        context.Wallet.RemoveCurrency(row.Price.Id, row.Price.Amount);
        return Task.CompletedTask;
    }
}

/// <summary>Leases drivers after an ad: nothing is taken.</summary>
public sealed class ClaimTemporaryDriverCommand(string productId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => DriverCommands.CanLease(context, productId);

    public Task Run(CommandContext context)
    {
        DriverCommands.Lease(context, context.Config.Get<TemporaryDriverProductConfig>(productId)!);
        return Task.CompletedTask;
    }
}

/// <summary>Ends a lease: its drivers leave.</summary>
public sealed class RemoveTemporaryDriverCommand(string timerId) : ICommand
{
    /// <summary>
    /// The command knows just the timer, so the product is looked up by TimerId; Run's First would
    /// throw if no row matched.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<TemporaryDriverProductConfig>().Any(row => row.TimerId == timerId);

    public Task Run(CommandContext context)
    {
        var row = context.Config.Get<TemporaryDriverProductConfig>().First(row => row.TimerId == timerId);
        // Takes back what Lease added; a reward without an amount counts as 0 in both places.
        context.Wallet.RemoveCurrency(row.Reward.Id, row.Reward.Amount ?? 0);
        context.TimerService.DeleteTimer(timerId);
        return Task.CompletedTask;
    }
}

/// <summary>Ends a reload: the lease can be bought again.</summary>
public sealed class RemoveReloadDriverCommand(string timerId) : ICommand
{
    /// <summary>
    /// Rows without a reload timer give null here and so do not match a real timer id.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<TemporaryDriverProductConfig>().Any(row => row.ReloadTimer?.TimerId == timerId);

    public Task Run(CommandContext context)
    {
        // Only the timer goes: the drivers belong to the lease, which has a timer of its own.
        context.TimerService.DeleteTimer(timerId);
        return Task.CompletedTask;
    }
}

internal static class DriverCommands
{
    public static void Hire(CommandContext context, PermanentDriverProductConfig row)
    {
        context.Wallet.AddCurrency(row.Reward.Id, row.Reward.Amount ?? 0);
        // The product id is recorded, not the number of drivers.
        context.Inventory.Single<PurchasedProductsData>().Products.Add(row.Id);
    }

    /// <summary>A lease that runs, or one without a length, is refused: it would add drivers twice or for good.</summary>
    public static bool CanLease(CommandContext context, string productId) =>
        context.Config.Get<TemporaryDriverProductConfig>(productId) is { Reward.WillBeAvailableForTime: not null } row
        && !context.TimerService.HasTimer(row.TimerId);

    /// <summary>Leasing a card ends the lease of the card just before it in the same pack.</summary>
    public static void Lease(CommandContext context, TemporaryDriverProductConfig row)
    {
        // Looks one position back only. Leasing position 2 finds position 1, while leasing
        // position 1 looks for 0 and, with positions from 1, ends nothing.
        var previous = context
            .Config.Get<TemporaryDriverProductConfig>()
            .FirstOrDefault(other => other.Id != row.Id && other.Pack == row.Pack && other.Position == row.Position - 1);
        // The timer shows that the earlier lease still runs, so its drivers are taken back only if
        // they are still there. With 2 drivers from the earlier card and 5 from this one, the
        // wallet goes from 2 to 0 to 5.
        if (previous is not null && context.TimerService.HasTimer(previous.TimerId))
        {
            context.TimerService.DeleteTimer(previous.TimerId);
            context.Wallet.RemoveCurrency(previous.Reward.Id, previous.Reward.Amount ?? 0);
            // The reload of the ended card is dropped with its lease, so that card does not stay
            // in reload.
            if (previous.ReloadTimer?.TimerId is { } reload)
                context.TimerService.DeleteTimer(reload);
        }
        context.Wallet.AddCurrency(row.Reward.Id, row.Reward.Amount ?? 0);
        // The length is read without a null check, which holds because CanLease refuses a product
        // without one.
        context.TimerService.SetupTimer(
            row.TimerId,
            Constants.TimersSource.TemporaryProduct,
            row.Reward.WillBeAvailableForTime!.Value
        );
        // Starts together with the lease, so the reload is counted from the purchase: a 2-hour
        // lease with a 6-hour reload leaves 4 hours of reload after the lease ends.
        if (row.ReloadTimer?.TimerId is { } reloadId)
            context.TimerService.SetupTimer(reloadId, Constants.TimersSource.TemporaryProduct, row.ReloadTimer.Time);
    }
}
