/*
 * Covers a ship's round trip: its resources are loaded or bought, the last one makes it depart,
 * the travel may be skipped, and then the rewards are claimed. Each command finds its ship and
 * entry again in both IsCanBeApplied and Run, and Run trusts that the checks have passed. Broken
 * ship-level rules throw, while a wrong phase or an entry that is missing or already used makes
 * the load, buy and claim checks return false.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Supply;

/// <summary>Loads one requested resource from the storage.</summary>
public sealed class LoadSupplyResourceCommand(string supplyUid, int index) : BaseSupplyCommand(supplyUid)
{
    public override bool IsCanBeApplied(CommandContext context)
    {
        var ship = Ship(context);
        CheckFeature(context);
        CheckAvailable(context, ship);
        CheckPresent(ship);
        // Without a SupplyTimerId the loading window is closed, and an entry that is already
        // loaded can't be paid for twice.
        if (string.IsNullOrEmpty(ship.SupplyTimerId) || Entry(ship) is not { IsLoaded: false } entry)
            return false;
        return context.Wallet.HasEnough(entry.ResourceId!, entry.RequiredCount);
    }

    public override Task Run(CommandContext context)
    {
        var ship = Ship(context);
        var entry = Entry(ship)!;
        context.Wallet.RemoveCurrency(entry.ResourceId!, entry.RequiredCount);
        // Must be set before IsFullLoaded is asked, or the last resource would never send the ship
        // off.
        entry.IsLoaded = true;
        if (ship.IsFullLoaded())
            Depart(context, ship);
        return Task.CompletedTask;
    }

    /// <summary>
    /// An index out of range gives null, so the -1 that SupplyDataProvider passes for an unknown
    /// entry is refused, not thrown on.
    /// </summary>
    private SupplyResourceModel? Entry(SupplyModel ship) =>
        index >= 0 && index < ship.Resources.Count ? ship.Resources[index] : null;
}

/// <summary>Loads a requested resource that the player lacks, paying "Hard" for the shortfall and giving all that is held.</summary>
public sealed class BuySupplyResourcesAndLoadCommand(string supplyUid, int index) : BaseSupplyCommand(supplyUid)
{
    public override bool IsCanBeApplied(CommandContext context)
    {
        var ship = Ship(context);
        CheckFeature(context);
        CheckAvailable(context, ship);
        CheckPresent(ship);
        if (string.IsNullOrEmpty(ship.SupplyTimerId) || Entry(ship) is not { IsLoaded: false } entry)
            return false;
        CheckHard(context, Price(context, entry));
        return true;
    }

    public override Task Run(CommandContext context)
    {
        var ship = Ship(context);
        var entry = Entry(ship)!;
        var held = context.Wallet.GetCurrencyAmount(entry.ResourceId!);
        // The price is worked out while the held amount is still in the wallet. With 5 held of 12
        // it covers 7; after the removal below it would cover all 12.
        context.Wallet.RemoveCurrency(Constants.Currencies.Hard, Price(context, entry));
        if (held > 0)
            context.Wallet.RemoveCurrency(entry.ResourceId!, held);
        entry.IsLoaded = true;
        if (ship.IsFullLoaded())
            Depart(context, ship);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Prices only the shortfall, the required count less the amount held. The cast throws an
    /// OverflowException if the balance doesn't fit an int.
    /// </summary>
    private static int Price(CommandContext context, SupplyResourceModel entry) =>
        context.Config.GetPriceForComponentPurchase(
            context.Config.Get<ResourceConfig>(entry.ResourceId)
                ?? throw new InvalidOperationException("There is no resource config with id: " + entry.ResourceId),
            entry.RequiredCount - (int)context.Wallet.GetCurrencyAmount(entry.ResourceId!)
        );

    private SupplyResourceModel? Entry(SupplyModel ship) =>
        index >= 0 && index < ship.Resources.Count ? ship.Resources[index] : null;
}

/// <summary>Hands out one reward of a ship that is back at the quay.</summary>
public sealed class ClaimSupplyRewardCommand(string supplyUid, int index) : BaseSupplyCommand(supplyUid)
{
    public override bool IsCanBeApplied(CommandContext context)
    {
        var ship = Ship(context);
        CheckFeature(context);
        CheckAvailable(context, ship);
        CheckPresent(ship);
        // Both timer ids must be empty: CheckPresent covers the travel, and this covers the
        // loading window.
        return string.IsNullOrEmpty(ship.SupplyTimerId) && Entry(ship) is { IsClaimed: false };
    }

    public override Task Run(CommandContext context)
    {
        var entry = Entry(Ship(context))!;
        context.Wallet.AddCurrency(entry.ResourceId!, entry.RewardCount);
        // Blocks a second claim, since IsCanBeApplied accepts only an unclaimed entry.
        entry.IsClaimed = true;
        return Task.CompletedTask;
    }

    private SupplyRewardModel? Entry(SupplyModel ship) => index >= 0 && index < ship.Rewards.Count ? ship.Rewards[index] : null;
}

/// <summary>Skips a ship's travel for "Hard"; the less of the travel is left, the less it costs.</summary>
public sealed class SpeedUdSupplyTimerCommand(string supplyUid) : BaseSupplyCommand(supplyUid)
{
    public override bool IsCanBeApplied(CommandContext context)
    {
        var ship = Ship(context);
        CheckFeature(context);
        CheckAvailable(context, ship);
        // The reverse of CheckPresent: only a ship that is under way can be skipped.
        if (string.IsNullOrEmpty(ship.ArriveTimerId))
            throw new InvalidOperationException("Supply exist");
        return context.Wallet.HasEnough(Constants.Currencies.Hard, SupplySkipPrice.Of(ship));
    }

    public override Task Run(CommandContext context)
    {
        var ship = Ship(context);
        // Has to come before the timer is cleared, because the price of a ship without one is 0.
        context.Wallet.RemoveCurrency(Constants.Currencies.Hard, SupplySkipPrice.Of(ship));
        context.TimerService.DeleteTimer(ship.ArriveTimerId!);
        // Clearing the id brings the ship back to the quay. Depart already cleared SupplyTimerId,
        // so the rewards can be claimed next.
        ship.ArriveTimerId = null;
        ship.ArriveTimer = null;
        return Task.CompletedTask;
    }
}

/// <summary>The price of skipping a travel: all of it above half the way left, half above a quarter, else a quarter.</summary>
public static class SupplySkipPrice
{
    public static int Of(SupplyModel model)
    {
        if (string.IsNullOrEmpty(model.ArriveTimerId) || model.ArriveTimer is not { } timer)
            return 0;
        // The bounds are strict and fractions are cut off. With a travel of 100 s and a skip price
        // of 15, 60 s left costs 15, exactly 50 s costs 7 and 25 s costs 3.
        var ratio = timer.TimeLeft.TotalSeconds / model.Config.ArriveTime.TotalSeconds;
        var price = model.Config.SkipPrice;
        return ratio > 0.5 ? price
            : ratio > 0.25 ? (int)(price * 0.5)
            : (int)(price * 0.25);
    }
}
