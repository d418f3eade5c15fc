/*
 * Gives the supply commands a lookup of their ship by id, a set of guards and the departure step.
 * The guards throw instead of returning false, so a derived IsCanBeApplied simply calls them in
 * turn and goes on to its own conditions. Depart is what moves a ship from loading to travelling.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.Model;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Supply;

/// <summary>The checks that every supply command shares: the feature's level, the ship's level, the ship at the quay, the price.</summary>
public abstract class BaseSupplyCommand(string supplyUid) : ICommand
{
    private const int FeatureLevel = 2;

    public abstract bool IsCanBeApplied(CommandContext context);

    public abstract Task Run(CommandContext context);

    protected SupplyModel Ship(CommandContext context) =>
        context.Inventory.Get<SupplyModel>(supplyUid)
        ?? throw new InvalidOperationException("There is no supply with id: " + supplyUid);

    protected static void CheckFeature(CommandContext context)
    {
        if (Level(context) < FeatureLevel)
            throw new InvalidOperationException("Supply feature not opened");
    }

    /// <summary>
    /// The exact level is enough: a ship that opens on 3 is available at level 3.
    /// </summary>
    protected static void CheckAvailable(CommandContext context, SupplyModel ship)
    {
        if (Level(context) < ship.AvailableOnLevel)
            throw new InvalidOperationException($"Supply opens on {ship.AvailableOnLevel} level");
    }

    /// <summary>
    /// A set ArriveTimerId means that the ship is still travelling.
    /// </summary>
    protected static void CheckPresent(SupplyModel ship)
    {
        if (!string.IsNullOrEmpty(ship.ArriveTimerId))
            throw new InvalidOperationException("Supply was not arrived");
    }

    protected static void CheckHard(CommandContext context, int price)
    {
        if (!context.Wallet.HasEnough(Constants.Currencies.Hard, price))
            throw new InvalidOperationException("Has not enough HARD currency");
    }

    /// <summary>The last resource is loaded: the loading window closes and the ship sets off.</summary>
    protected static void Depart(CommandContext context, SupplyModel ship)
    {
        // Clearing the id matters as much as deleting the timer, because the load and claim
        // commands judge the phase by SupplyTimerId.
        if (!string.IsNullOrEmpty(ship.SupplyTimerId))
        {
            context.TimerService.DeleteTimer(ship.SupplyTimerId);
            ship.SupplyTimerId = null;
        }
        // Built from the ship's id so that each ship has its own timer: "A" gives "A_ARRIVE".
        ship.ArriveTimerId = ship.Id + "_ARRIVE";
        context.TimerService.SetupTimer(ship.ArriveTimerId, "SUPPLY", ship.Config.ArriveTime);
        // The timer has to be set up before it can be fetched; SupplySkipPrice reads the time left
        // from this model.
        ship.ArriveTimer = context.TimerService.GetTimer(ship.ArriveTimerId);
    }

    /// <summary>
    /// The player's level is stored as a wallet currency.
    /// </summary>
    private static BigInteger Level(CommandContext context) => context.Wallet.GetCurrencyAmount(Constants.Currencies.Level);
}
