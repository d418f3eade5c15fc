/*
 * Brings a version 8 inventory up to date in three passes: buildings, marks for new factories,
 * tutorial steps. MigrateBuildings goes first because the other two read the buildings it may have
 * added. Config rows decide everything: MinLevel gives the level at which a factory opens, and
 * AccessTo finds the building row that belongs to it. Reasons for building nothing or only a part
 * come back as log text, and Migrate returns true in each case.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Builds the smelting plant and iron mill that the level allows, and marks the new factories and the factory tutorial.</summary>
public sealed class MigrationStrategy8To9(IConfigService configService, [Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 8, 9)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is not InventoryData inventory)
        {
            _logger.Error("Unable to migrate Inventory. There is no inventory in save data.");
            return true;
        }
        // Must stay ahead of the next two calls: a plant created here is then not marked as new,
        // and a mill created here completes the whole list of factory steps.
        _logger.Debug(MigrateBuildings(inventory));
        MigrateNewItems(inventory);
        MigrateTutorial(inventory);
        return true;
    }

    /// <summary>
    /// Places the plant first, then two houses and the mill if level, config and space allow. An
    /// early return after the plant keeps it, and the returned text is only for the log.
    /// </summary>
    private string MigrateBuildings(InventoryData inventory)
    {
        var level = inventory.Get<WalletCurrencyData>("Level");
        // A save without a "Level" currency is treated like one whose level is too low.
        if (level == null || (int)level.Amount < MinLevel(MigrationHelper.SmeltingPlantName))
            return "InventoryData successfully migrated to ver.2.6.0. No additional actions required";
        var buildings = inventory.Get<StationBuilding>();
        // Sectors that no building refers to. ToList fixes the selection, so the indices used
        // below stay valid while buildings are added.
        var empty = inventory
            .Get<StationSector>()
            .Where(sector => buildings.All(building => building.SectorId != sector.Id))
            .ToList();
        if (empty.Count == 0)
            return "InventoryData Unable to migrate buildings to ver.2.6.0. There are no empty slots in inventory";
        if (AccessTo(MigrationHelper.SmeltingPlantName) is not { } plant)
            return "InventoryData Unable to migrate buildings to ver.2.6.0. There is no station config of SmeltingPlant";

        Add(inventory, plant, empty[0], 1);
        if ((int)level.Amount < MinLevel(MigrationHelper.IronMillName))
            return "InventoryData successfully migrated to ver.2.6.0. SmeltingPlant has been created";
        if (AccessTo(MigrationHelper.IronMillName) is not { } mill)
            return "InventoryData Unable to migrate IronMill to ver.2.6.0. There is no station config of IronMill";
        if (_configService.Get<StationBuildingConfig>(MigrationHelper.LittleHouseWithTenPeopleCapacityId) is not { } house)
            return "InventoryData Unable to migrate IronMill to ver.2.6.0. There is no station config with id:little_house_building";
        // The plant took empty[0], and two houses and the mill need three more. With one to three
        // empty sectors only the plant is built.
        if (empty.Count < 4)
            return "InventoryData successfully migrated to ver.2.6.0. SmeltingPlant has been created";

        // The house numbers 3 and 4 are fixed here, not counted from the houses in the inventory.
        Add(inventory, house, empty[1], 3);
        Add(inventory, house, empty[2], 4);
        Add(inventory, mill, empty[3], 1);
        // Add pays no reward, so the houses' reward is paid here, creating a wallet entry where
        // the currency is missing.
        foreach (var (currency, amount) in house.Reward.Countable)
        {
            if (inventory.Get<WalletCurrencyData>(currency) is not { } item)
                inventory.Items[currency] = item = new WalletCurrencyData { Id = currency };
            // Twice the amount, for the two houses: a reward of 10 adds 20.
            item.Amount += 2 * amount;
        }
        return "InventoryData successfully migrated to ver.2.6.0. IronMill and two little_house_building were created";
    }

    /// <summary>
    /// Adds a notification id for each factory that is not built yet. Marks already in the set are
    /// kept.
    /// </summary>
    private void MigrateNewItems(InventoryData inventory)
    {
        var built = inventory.Get<StationBuilding>().Select(building => building.BuildingConfigId).ToHashSet();
        // The building row's AccessTo holds the factory name, and the first level row with that
        // name supplies the id. First throws if there is none, so each unbuilt factory needs a
        // level row.
        var marks = _configService
            .Get<StationBuildingConfig>()
            .Where(row => row.BuildingType == BuildingType.Factory && !built.Contains(row.Id))
            .Select(row =>
                _configService
                    .Get<FactoryLevelConfig>()
                    .First(level => level.FactoryName == row.AccessTo)
                    .FactoryNameNotificationId
            )
            .ToList();
        var newItems = inventory.Get<NewItemsToPlayer>("NewToPlayer");
        if (newItems == null)
            inventory.Items["NewToPlayer"] = newItems = new NewItemsToPlayer();
        newItems.Items.UnionWith(marks);
        _logger.Debug("NewItemsToPlayer of InventoryData has been successfully migrated to ver.2.6.0");
    }

    /// <summary>
    /// Picks the steps to complete from how far the player has got, testing the furthest stage
    /// first. Without tutorial data it only logs.
    /// </summary>
    private void MigrateTutorial(InventoryData inventory)
    {
        if (inventory.Get<TutorialData>("TUTORIAL") is not { } tutorial)
        {
            _logger.Debug("There is no TutorialData to migrate");
            return;
        }
        var steps = tutorial.CompletedSteps;
        var mill = AccessTo(MigrationHelper.IronMillName)?.Id;
        // The order of the tests matters, as a player past a later stage usually meets the earlier
        // conditions too. A built mill gives all four factory steps and two station steps, six in
        // all; SelectOrder gives four, BoostAndCollect three, StartProduction two, and a
        // sufficient level alone gives one.
        string[] added;
        if (inventory.Get<StationBuilding>().Any(building => building.BuildingConfigId == mill))
            added =
            [
                .. Strategy9NewTutorialIds.UpToFactory3,
                "station_building_house_tutorial_1",
                "station_building_factory_tutorial_1",
            ];
        else if (steps.Contains(Strategy8TutorialIds.SelectOrder))
            added = Strategy9NewTutorialIds.UpToFactory3;
        else if (steps.Contains(Strategy8TutorialIds.BoostAndCollect))
            added = Strategy9NewTutorialIds.UpToFactory3[..3];
        else if (steps.Contains(Strategy8TutorialIds.StartProduction))
            added = Strategy9NewTutorialIds.UpToFactory3[..2];
        else if (
            inventory.Get<WalletCurrencyData>("Level") is { } level
            && (int)level.Amount >= MinLevel(MigrationHelper.SmeltingPlantName)
        )
            added = Strategy9NewTutorialIds.UpToFactory3[..1];
        else
            added = [];
        // The union keeps the steps already completed. The log below counts the steps in the
        // chosen list, including any that were there before.
        steps.UnionWith(added);
        _logger.Debug(
            added.Length switch
            {
                0 => "TutorialData successfully migrated to ver.2.6.0. No additional actions required",
                1 => "TutorialData successfully migrated to ver.2.6.0. Result: 1 tutorial step has been marked as completed",
                var count =>
                    $"TutorialData successfully migrated to ver.2.6.0. Result: {count} tutorial steps has been marked as completed",
            }
        );
    }

    /// <summary>
    /// Lowest player level among the factory's rows: rows at 7, 9 and 12 give 7. Min throws on an
    /// empty sequence, so the factory must have at least one row.
    /// </summary>
    private int MinLevel(string factory) =>
        _configService.Get<FactoryLevelConfig>().Where(row => row.FactoryName == factory).Min(row => row.PlayerLevel);

    /// <summary>
    /// Leads from a factory name such as "SmeltingPlant" to its building row, whose Id is what
    /// StationBuilding stores; null when no row matches.
    /// </summary>
    private StationBuildingConfig? AccessTo(string factory) =>
        _configService.Get<StationBuildingConfig>().FirstOrDefault(row => row.AccessTo == factory);

    /// <summary>
    /// Stores the building under its own new GUID. The caller must choose a free sector and the
    /// number.
    /// </summary>
    private static void Add(InventoryData inventory, StationBuildingConfig row, StationSector sector, int number)
    {
        var building = new StationBuilding
        {
            Id = Guid.NewGuid().ToString(),
            SectorId = sector.Id,
            Number = number,
            PrefabPath = row.Prefabs[Chance.Range(0, row.Prefabs.Count)],
        };
        building.BuildingConfigId = row.Id;
        inventory.Items[building.Id] = building;
    }

    public static class MigrationHelper
    {
        public const string LittleHouseWithTenPeopleCapacityId = "little_house_building";
        public const string SmeltingPlantName = "SmeltingPlant";
        public const string IronMillName = "IronMill";
    }

    /// <summary>
    /// Steps looked for in the save to judge progress; they are not removed.
    /// </summary>
    public static class Strategy8TutorialIds
    {
        public const string SelectOrder = "production_tutorial_select_order";
        public const string BoostAndCollect = "production_tutorial_boost_and_collect";
        public const string StartProduction = "production_tutorial_start_production";
    }

    public static class Strategy9NewTutorialIds
    {
        /// <summary>
        /// Order matters: MigrateTutorial takes the first one, two or three entries, so a new step
        /// put in the middle would change what each stage completes.
        /// </summary>
        public static readonly string[] UpToFactory3 =
        [
            "station_tutorial_1_1",
            "factory_tutorial_1",
            "factory_tutorial_2",
            "factory_tutorial_3",
        ];
    }
}
