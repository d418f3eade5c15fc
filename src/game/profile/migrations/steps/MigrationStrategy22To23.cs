/*
 * Resets low-level players by refilling their inventory, wallet and map from the initial config
 * and emptying the progress that hangs on them. The three main sections must be present and the
 * level must be under the threshold before anything is written. Finished orders, timers and game
 * state are optional and are cleared only where they exist.
 */
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Timers;

namespace Quarrin.Profile.Migrations;

/// <summary>Starts players below level 4 again from the new-player state; only their hard currency stays.</summary>
public sealed class MigrationStrategy22To23(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    ICreateNewPlayerHelper createNewPlayerHelper
) : BaseMigrationStrategy(logger, 22, 23)
{
    private static readonly string[] SAVED_CURRENCIES = ["Hard"];
    /// <summary>
    /// The bound is inclusive: level 4 leaves the save alone, level 3 is reset.
    /// </summary>
    private const int PLAYER_LEVEL_TO_SKIP_MIGRATION = 4;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is not InventoryData inventory)
        {
            _logger.Error("Unable to migrate Inventory. There is no inventoryData in save data.");
            return true;
        }
        if (persistent.GetValueOrDefault(typeof(WalletData)) is not WalletData wallet)
        {
            _logger.Error("Unable to migrate Wallet. There is no walletData in save data.");
            return true;
        }
        if (persistent.GetValueOrDefault(typeof(MapContentData)) is not MapContentData map)
        {
            _logger.Error("Unable to migrate MapContent. There is no mapContentData in save data.");
            return true;
        }
        // A wallet with no "Level" entry fails the first test, so that player is reset too.
        if (wallet.Currencies.TryGetValue("Level", out var level) && level >= PLAYER_LEVEL_TO_SKIP_MIGRATION)
            return true;

        // One initial config feeds all three fills, so inventory, wallet and map describe the same
        // starting state.
        var initial = createNewPlayerHelper.GetInitialConfig();
        createNewPlayerHelper.FillInventory(initial, inventory);
        createNewPlayerHelper.FillWallet(initial, wallet, SAVED_CURRENCIES);
        createNewPlayerHelper.FillMapContent(initial, map);
        // These sections are emptied in place rather than removed, and an absent one is passed
        // over without a log entry.
        if (persistent.GetValueOrDefault(typeof(FinishedOrderData)) is FinishedOrderData finished)
            finished.Orders.Clear();
        if (persistent.GetValueOrDefault(typeof(TimerData)) is TimerData timers)
            timers.SavedTimers.Clear();
        if (persistent.GetValueOrDefault(typeof(GameState)) is GameState state)
        {
            state.TrainCreationRequests.Clear();
            state.Trains.Clear();
        }
        return true;
    }
}
