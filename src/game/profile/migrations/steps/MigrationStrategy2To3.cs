/*
 * Works on a save whose sections are still JSON strings. Migrate parses the game state, fills in
 * the cars of each creation request, converts the trains on the map into further requests, and
 * writes the game state back. The inventory is only read, to find the job and locomotive behind
 * each train. Elements does that lookup for both loops, through the _inventory field that Migrate
 * sets first.
 */
using Newtonsoft.Json;
using Quarrin.Data.Trains;
using Quarrin.Migrations.Providers;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Gives every waiting train its cars, and turns every train on the map into a waiting one.</summary>
public sealed class MigrationStrategy2To3(
    IConfigService configManager,
    TrainSettings trainSettings,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : OldBaseMigrationStrategy(logger, 2, 3)
{
    private const string Key = ConstantGameProvider.GameStateProvider;
    private GameState _gameState = null!;
    /// <summary>
    /// Set by Migrate from the saved text; Elements must not run before that.
    /// </summary>
    private MigrationInventoryWrapper _inventory = null!;

    public override bool Migrate(Dictionary<string, string> sections)
    {
        // A missing section returns false, before anything in the save has changed.
        if (!sections.TryGetValue(EarlySections.Inventory, out var items))
        {
            _logger.Debug("Unable to migrate GameState. Inventory is not saved properly");
            return false;
        }
        if (!sections.TryGetValue(Key, out var state))
        {
            _logger.Debug("Unable to migrate GameState. GameState is not saved properly");
            return false;
        }
        _logger.Debug($"Migration from version {FromVersion}. Key: {Key}. Started");
        _inventory = new MigrationInventoryWrapper(items);
        // The JSON text "null" deserializes to null, in which case an empty game state is used.
        _gameState = JsonConvert.DeserializeObject<GameState>(state) ?? new GameState();

        // Runs before the trains are converted, so the requests added further down, which already
        // carry their cars, are not handled twice.
        foreach (var request in _gameState.TrainCreationRequests)
        {
            _logger.Debug($"Migration of train creation id:{request.TrainId:D} started");
            request.TrainElements = Elements(request.JobId, request.ResourceId, request.Capacity).Elements;
            _logger.Debug($"Migration of train creation id:{request.TrainId:D} completed");
        }
        _logger.Debug($"{_gameState.TrainCreationRequests.Count} of train creation requests successfully migrated");

        foreach (var train in _gameState.Trains)
        {
            _logger.Debug($"Migration of the train id:{train.Id:D} started");
            // A train whose job is no longer in the inventory gets no request, and the Clear after
            // the loop drops it.
            if (!_inventory.Contains(train.JobId))
            {
                _logger.Debug($"Train with id:{train.Id:D} doesnt need to be migrated");
                continue;
            }
            var (locomotive, elements) = Elements(train.JobId, train.ResourceId, train.Capacity);
            // The request keeps the train's id, load and job, and its only selectable route is the
            // one the train was on.
            _gameState.TrainCreationRequests.Add(
                new TrainCreationRequest
                {
                    TrainId = train.Id,
                    LocomotiveConfig = locomotive.Id,
                    Capacity = train.Capacity,
                    ResourceId = train.ResourceId,
                    JobId = train.JobId,
                    IsStartedAsEmpty = train.IsStartedAsEmpty,
                    TrainElements = elements,
                    RoutesToSelectIn = [train.RouteModelId],
                    CachedRoutes = [],
                }
            );
            _logger.Debug($"Migration of the train id:{train.Id:D} completed");
        }
        // Taken before the Clear, which would make it 0. It counts the skipped trains too.
        var trains = _gameState.Trains.Count;
        _gameState.Trains.Clear();
        _logger.Debug($"{trains} of trains on the map successfully migrated");

        // The only write to the save: an exception before this point leaves the stored sections as
        // they were.
        sections[Key] = JsonConvert.SerializeObject(_gameState);
        _logger.Debug($"Migration to version {ToVersion}. Key: {Key}. Completed");
        return true;
    }

    /// <summary>
    /// Follows the job to its locomotive item, and that item's ModelId to the locomotive row, then
    /// builds the list as locomotive plus wagons. The job, the locomotive item and its row must all
    /// exist.
    /// </summary>
    private (LocomotiveConfig Locomotive, List<TrainElementData> Elements) Elements(string jobId, string resourceId, int capacity)
    {
        var job = _inventory.Get<OrderJob>(jobId)!;
        var locomotive = configManager.Get<LocomotiveConfig>(_inventory.Get<Locomotive>(job.LocomotiveId)!.ModelId)!;
        // The first wagon row that lists the resource wins; First throws when none does.
        var wagon = configManager.Get<WagonConfig>().First(row => row.ResourceIds.Contains(resourceId));
        // The number of wagons comes from the train's capacity through the settings, not from
        // anything stored with the train.
        var count = trainSettings.GetWagonsCountBasedOnResourceCount(capacity);
        return (locomotive, new TrainBuilder().AddLocomotive(locomotive).AddWagons(wagon, count).Build());
    }
}
