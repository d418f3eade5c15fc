/*
 * Works on the raw text sections of a version 3 save and returns false, with nothing changed, when
 * the inventory or the tutorial text is missing. The inventory text is opened in a wrapper that
 * the helper methods share through _migrationInventory. Migrate puts the tutorial into it, then
 * the initial sectors and buildings, then each allowed factory with its houses, and writes the
 * result back as JSON. The initial items must come before the factories, because SectorFor picks
 * from the sectors already in the wrapper.
 */
using Newtonsoft.Json;
using Quarrin.Migrations.Providers;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tutorial;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the tutorial into the inventory, adds the first station sectors and builds the factories that the level allows.</summary>
public sealed class MigrationStrategy3To4 : OldBaseMigrationStrategy
{
    private const string Key = EarlySections.Inventory;
    private static readonly string[] Strategy4TutorialIds = ["station_tutorial_1", "station_tutorial_2"];

    private readonly IConfigService _configService;
    private readonly Dictionary<string, Type> _inventoryItemTypes = new()
    {
        [nameof(StationSector)] = typeof(StationSector),
        [nameof(StationBuilding)] = typeof(StationBuilding),
    };
    /// <summary>
    /// Fixes the sector of a building by its config id. SectorFor also keeps other buildings out of
    /// a sector named here, so it stays reserved even when its own building is not allowed yet.
    /// </summary>
    private readonly Dictionary<string, string> _forcedSector = new() { ["steel_factory_building"] = "station_sector_3" };
    /// <summary>
    /// Houses that come with a factory. The wood factory brings 3 little and 4 big ones, so it
    /// needs 8 sectors with its own; a factory not listed brings none.
    /// </summary>
    private readonly Dictionary<string, List<(string House, int Count)>> _housesForFactories = new()
    {
        ["steel_factory_building"] = [("little_house_building", 1)],
        ["wood_factory_building"] = [("little_house_building", 3), ("big_house_building", 4)],
    };
    /// <summary>
    /// Replaced on each run of Migrate once both sections are found; the helpers below must not be
    /// called before that.
    /// </summary>
    private MigrationInventoryWrapper _migrationInventory = null!;

    public MigrationStrategy3To4(IConfigService configService, [Inject(Key = Constants.Migrations)] ISimpleLogger logger)
        : base(logger, 3, 4) => _configService = configService;

    public override bool Migrate(Dictionary<string, string> sections)
    {
        if (!sections.TryGetValue(Key, out var items))
        {
            _logger.Debug("Unable to migrate GameState. Inventory is not saved properly");
            return false;
        }
        if (!sections.TryGetValue(EarlySections.Tutorial, out var tutorialText))
        {
            _logger.Debug("Unable to migrate GameState. Tutorial is not saved properly");
            return false;
        }
        _logger.Debug($"Migration from version {FromVersion}. Key: {Key}. Started");
        _migrationInventory = new MigrationInventoryWrapper(items);

        var step = 0;
        var tutorial = new TutorialData { CompletedSteps = TutorialDataSerializer.Deserialize(tutorialText, ref step) };
        _migrationInventory.Add(tutorial);
        var factories = _configService
            .Get<StationBuildingConfig>()
            .Where(row => row.BuildingType == BuildingType.Factory)
            .OrderBy(row => row.Order)
            .ToList();
        // A single allowed factory is enough to mark both station steps as completed.
        if (factories.Any(IsAllowed))
            tutorial.CompletedSteps.UnionWith(Strategy4TutorialIds);

        AddInitialData();
        // Factories come in config order, which decides who gets the earlier free sectors. Each
        // one is placed before its houses.
        foreach (var factory in factories.Where(IsAllowed))
        {
            AddBuilding(factory);
            foreach (var (house, count) in _housesForFactories.GetValueOrDefault(factory.Id, []))
                for (var i = 0; i < count; i++)
                    AddBuilding(_configService.Get<StationBuildingConfig>(house)!);
        }

        // The section is overwritten only here, so an exception in any step above leaves the old
        // inventory text in place.
        sections[Key] = _migrationInventory.ToJson();
        _logger.Debug($"Migration to version {ToVersion}. Key: {Key}. Completed");
        return true;
    }

    private void AddInitialData()
    {
        var initial = _configService.Get<InitialConfig>(_configService.GetString(Model.Constants.MetaConfigs.InitialConfigId))!;
        // Of the initial wallet only "People" is added; the other currencies are passed over.
        foreach (var currency in initial.WalletData.Where(currency => currency.Id == "People"))
            _migrationInventory.AddCurrency("People", currency.Amount);
        // Only sectors and buildings are taken, the types listed in _inventoryItemTypes; other
        // types and entries with empty JSON are skipped.
        foreach (var item in initial.InventoryData)
            if (_inventoryItemTypes.TryGetValue(item.Type, out var type) && !string.IsNullOrEmpty(item.Json))
                _migrationInventory.Add((IInventoryItem)JsonConvert.DeserializeObject(item.Json, type)!);
    }

    /// <summary>
    /// A row without a "Level" condition counts as requiring level 1. A condition of 5 refuses
    /// level 4 and admits level 5.
    /// </summary>
    private bool IsAllowed(StationBuildingConfig row) =>
        (int)_migrationInventory.GetCurrencyAmount("Level") >= row.Conditions.GetValueOrDefault("Level", 1);

    private void AddBuilding(StationBuildingConfig row)
    {
        // The reward is paid for each building placed, so three little houses pay theirs three
        // times.
        foreach (var (currency, amount) in row.Reward.Countable)
            _migrationInventory.AddCurrency(currency, amount);
        // Number continues the count of buildings with the same config id: with two little houses
        // present, the next gets 3.
        var building = new StationBuilding
        {
            Id = Guid.NewGuid().ToString(),
            SectorId = SectorFor(row.Id),
            Number = _migrationInventory.Get<StationBuilding>().Count(other => other.BuildingConfigId == row.Id) + 1,
            PrefabPath = row.Prefabs[Chance.Range(0, row.Prefabs.Count)],
        };
        building.BuildingConfigId = row.Id;
        _migrationInventory.Add(building);
    }

    /// <summary>
    /// A forced sector is returned at once. Otherwise the first sector is taken that holds no built
    /// building and is not reserved in _forcedSector; First throws when there is none, so enough
    /// sectors must be present.
    /// </summary>
    private string SectorFor(string configId)
    {
        if (_forcedSector.TryGetValue(configId, out var forced))
            return forced;
        var taken = _migrationInventory
            .Get<StationBuilding>()
            .Where(building => building.IsBuilt)
            .Select(b => b.SectorId)
            .ToHashSet();
        return _migrationInventory
            .Get<StationSector>()
            .First(sector => !taken.Contains(sector.Id) && !_forcedSector.ContainsValue(sector.Id))
            .Id;
    }
}
