/*
 * Resolves stored locomotive model ids to LocomotiveConfig objects, first for the inventory's
 * locomotives and then for the trains and train creation requests in GameState. Entries with an
 * empty id are skipped and keep what they have. The two halves use different sections: without an
 * inventory nothing is done, and without a GameState the step ends after the locomotives. Both
 * cases return true.
 */
using Quarrin.Migrations;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Points locomotives, trains and waiting trains at their configuration rows, and recomputes each locomotive's capacity.</summary>
public sealed class MigrationStrategy15To16(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 15, 16)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        _logger.Debug("Locomotive model migration started");
        foreach (var locomotive in inventory.Get<Locomotive>())
        {
            if (string.IsNullOrEmpty(locomotive.ModelId))
            {
                _logger.Debug("Locomotive with id: " + locomotive.Id + " has a new model type. No migration required");
                continue;
            }
            var model = _configService.Get<LocomotiveConfig>(locomotive.ModelId)!;
            // The upgrade row is looked up by the model's own region, so the model must have one.
            var upgrade = model.GetUpgradeConfig(model.Region!.Id);
            locomotive.LocomotiveConfig = model;
            // Overwrites the stored capacity with a value linear in the level: a start of 10, 5
            // per level and level 3 give 10 + 3 * 5 = 25. The result depends on UpgradeLevel,
            // which MigrationStrategy10To11 and MigrationStrategy13To14 have to correct first.
            locomotive.Capacity = upgrade.StartCapacity + locomotive.UpgradeLevel * upgrade.ImproveCapacityPerLevel;
            _logger.Debug("Locomotive with id: " + locomotive.Id + " has been successfully migrated");
        }
        _logger.Debug("Locomotive models successfully migrated");

        // The locomotives are finished at this point, so a missing state is no failure; none is
        // added to the save here.
        if (persistent.GetValueOrDefault(typeof(GameState)) is not GameState state)
        {
            _logger.Debug("Unable to migrate GameState. There is no GameState in save data. A new GameState will be created.");
            return true;
        }
        // Trains hold a config reference of their own, apart from the inventory's locomotives, so
        // it has to be set separately.
        foreach (var train in state.Trains)
        {
            if (string.IsNullOrEmpty(train.LocomotiveConfig))
            {
                _logger.Debug($"Migration of the train with id:{train.Id:D} skipped");
                continue;
            }
            _logger.Debug($"Migration of the train id:{train.Id:D} started");
            train.Config = _configService.Get<LocomotiveConfig>(train.LocomotiveConfig)!;
            _logger.Debug($"Migration of the train id:{train.Id:D} completed");
        }
        // Requests follow the same rule as trains: the id in LocomotiveConfig is kept and only
        // Config is set.
        foreach (var request in state.TrainCreationRequests)
        {
            if (string.IsNullOrEmpty(request.LocomotiveConfig))
            {
                _logger.Debug($"Migration of the train request with id:{request.TrainId:D} skipped");
                continue;
            }
            _logger.Debug($"Migration of the train request id:{request.TrainId:D} started");
            request.Config = _configService.Get<LocomotiveConfig>(request.LocomotiveConfig)!;
            _logger.Debug($"Migration of the train request id:{request.TrainId:D} completed");
        }
        _logger.Debug($"{typeof(GameState).FullName} has been successfully migrated");
        return true;
    }
}
