/*
 * Brings inventory, map, wallet and game state up to date in one pass. Migrate fetches all four
 * sections before its first write, so a save that lacks any of them keeps its offers, roads and
 * trains as they were. OpenPennsylvania then handles the region, and Stop serves the guards that
 * log an error.
 */
using Quarrin.Migrations;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Drops the daily offers, opens the initial roads and the third region for players of its level, and empties the trains.</summary>
public sealed class MigrationStrategy28To29(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    IConfigService configService,
    ICreateNewPlayerHelper initialState
) : BaseMigrationStrategy(logger, 28, 29)
{
    /// <summary>
    /// Serves as the inventory key, the region's id and the key of its RegionConfig row, so the
    /// three must stay equal.
    /// </summary>
    private const string PennsylvaniaKey = "pennsylvania";
    private const int PennsylvaniaOpeningLevel = 40;
    private const string LevelCurrency = "Level";

    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is not InventoryData inventory)
            return Stop($"There is no inventory in save data. Migration {FromVersion}->{ToVersion} is not completed");
        if (persistent.GetValueOrDefault(typeof(MapContentData)) is not MapContentData map)
            return Stop($"MapContentData not found. Migration {FromVersion}->{ToVersion} can't be completed");
        if (persistent.GetValueOrDefault(typeof(WalletData)) is not WalletData wallet)
            return Stop($"Wallet not found. Migration {FromVersion}->{ToVersion} can't be completed");
        if (persistent.GetValueOrDefault(typeof(GameState)) is not GameState state)
        {
            _logger.Debug("Unable to migrate GameState. There is no GameState in save data. A new GameState will be created.");
            return true;
        }

        foreach (var offer in inventory.Get<DailyOffer>())
            inventory.Items.Remove(offer.Id);
        // A union adds only the roads that are missing; roads the player has already opened stay.
        map.Routes.UnionWith(initialState.GetInitialConfig().Roads);
        OpenPennsylvania(inventory, wallet);
        state.Trains.Clear();
        state.TrainCreationRequests.Clear();
        return true;
    }

    /// <summary>
    /// Adds the region and its new-item marks for players at level 40 or above. A player who
    /// already has the region keeps it unchanged and gets no new marks.
    /// </summary>
    private void OpenPennsylvania(InventoryData inventory, WalletData wallet)
    {
        // When the entry is missing, level is 0 after the log entry, so the next test returns.
        if (!wallet.Currencies.TryGetValue(LevelCurrency, out var level))
            _logger.Error("Unable to open a region. There is no Level in save data.");
        if (level < PennsylvaniaOpeningLevel)
            return;
        _logger.Debug("Adding new region: " + PennsylvaniaKey);
        if (inventory.Items.ContainsKey(PennsylvaniaKey))
        {
            _logger.Debug("Region " + PennsylvaniaKey + " already exists");
            return;
        }
        inventory.Items[PennsylvaniaKey] = new Region { Id = PennsylvaniaKey };
        _logger.Debug("Region " + PennsylvaniaKey + " added");
        // Without a "NewToPlayer" item the region is still added, only without marks.
        if (inventory.Get<NewItemsToPlayer>("NewToPlayer") is { } newItems)
        {
            _logger.Debug("Adding new to player region data");
            newItems.Items.Add(PennsylvaniaKey);
            // The configs must hold a row for this region, because its notification id is read
            // straight from the result.
            newItems.Items.Add(_configService.Get<RegionConfig>(PennsylvaniaKey)!.WorldMapNotificationId);
        }
    }

    /// <summary>
    /// Logs the message and returns true, so a guard in Migrate can leave in a single statement.
    /// </summary>
    private bool Stop(string message)
    {
        _logger.Error(message);
        return true;
    }
}
