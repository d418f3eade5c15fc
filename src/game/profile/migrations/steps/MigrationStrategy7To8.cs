/*
 * Updates a version 7 save in three stages: the active region, the intro mark in the preferences,
 * then the locomotive model of trains and train creation requests. Without an inventory it stops
 * before the first stage, and without a GameState it stops before the last, returning true in both
 * cases. ModelFor serves both loops and needs the inventory to follow a job to its locomotive.
 */
using Quarrin.Migrations;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Brings the player to the first region, carries the intro mark over and gives trains their locomotive model.</summary>
public sealed class MigrationStrategy7To8(IConfigService configService, [Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 7, 8)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is not InventoryData inventory)
        {
            _logger.Error("Unable to migrate Inventory. There is no inventory in save data.");
            return true;
        }

        // The active region becomes RegionId whatever it was before; the item is created under its
        // fixed key only when absent.
        if (inventory.Get<ActiveRegion>("ActiveRegion") is { } active)
            active.RegionId = MigrationHelperData.RegionId;
        else
            inventory.Items["ActiveRegion"] = new ActiveRegion { RegionId = MigrationHelperData.RegionId };
        // A region already stored is left alone, so its content survives.
        if (!inventory.Items.ContainsKey(MigrationHelperData.RegionId))
            inventory.Items[MigrationHelperData.RegionId] = new Region { Id = MigrationHelperData.RegionId };
        _logger.Debug($"{typeof(InventoryData).FullName} has been successfully migrated to ver.2.1.0");

        // This mark lives in the preferences, not in the save. The new key carries the configured
        // path, so an IntroPath of "a" would give "intro_shown_a"; the old key stays.
        if (Preferences.Has("intro_shown"))
        {
            Preferences.SetInt("intro_shown_" + _configService.GetString("IntroPath"), 1);
            _logger.Debug("Intro has been successfully migrated to ver.2.1.0");
        }

        if (persistent.GetValueOrDefault(typeof(GameState)) is not GameState state)
        {
            _logger.Debug("Unable to migrate GameState. There is no GameState in save data. A new GameState will be created.");
            return true;
        }
        foreach (var train in state.Trains)
        {
            _logger.Debug($"Migration of the train id:{train.Id:D} started");
            train.LocomotiveConfig = ModelFor(inventory, train.JobId);
            _logger.Debug($"Migration of the train id:{train.Id:D} completed");
        }
        foreach (var request in state.TrainCreationRequests)
        {
            _logger.Debug($"Migration of the train creation request id:{request.TrainId:D} started");
            request.LocomotiveConfig = ModelFor(inventory, request.JobId);
            _logger.Debug($"Migration of the train creation request id:{request.TrainId:D} completed");
        }
        _logger.Debug($"{typeof(GameState).FullName} has been successfully migrated to ver.2.1.0");
        return true;
    }

    /// <summary>
    /// Goes from job id to OrderJob to Locomotive to ModelId. An unknown job gives null, but a job
    /// that is found must name a locomotive present in the inventory.
    /// </summary>
    private static string? ModelFor(InventoryData inventory, string jobId) =>
        inventory.Get<OrderJob>(jobId) is { } job ? inventory.Get<Locomotive>(job.LocomotiveId)!.ModelId : null;

    public static class MigrationHelperData
    {
        public const string RegionId = "baltimore";
    }
}
