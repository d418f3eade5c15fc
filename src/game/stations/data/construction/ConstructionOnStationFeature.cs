/*
 * Build hands the purchase to the station building adapter, while Spawn, Remove and Replace check
 * the sectors here and run their own commands. Each operation leads to a mark in
 * NewBuildingDataProvider, which BuildingViewManager reads later. Checks and payment come before
 * the command, so a refusal leaves the buildings where they were. The constructor's subscription
 * lasts until Dispose.
 */
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.PaymentFeature;
using Quarrin.Presenters.Stations;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ConstructionOnStation;

/// <summary>Changes what stands in the station's sectors, and marks each changed sector for its views.</summary>
public sealed class ConstructionOnStationFeature : IConstructionOnStationFeature, IDisposable
{
    private readonly IInventory _inventory;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly IStationBuildingAdapter _stationBuildingAdapter;
    private readonly IRewardFeature _rewardFeature;
    private readonly IPaymentFeature _paymentFeature;
    private readonly BuildingConfigsProvider _buildingConfigsProvider;
    private readonly NewBuildingDataProvider _buildingDataProvider;
    private readonly IDisposable _disposable;

    public ConstructionOnStationFeature(
        IInventory inventory,
        ICommandsProcessor commandsProcessor,
        IStationBuildingAdapter stationBuildingAdapter,
        IRewardFeature rewardFeature,
        IPaymentFeature paymentFeature,
        BuildingConfigsProvider buildingConfigsProvider,
        NewBuildingDataProvider buildingDataProvider
    )
    {
        _inventory = inventory;
        _commandsProcessor = commandsProcessor;
        _stationBuildingAdapter = stationBuildingAdapter;
        _rewardFeature = rewardFeature;
        _paymentFeature = paymentFeature;
        _buildingConfigsProvider = buildingConfigsProvider;
        _buildingDataProvider = buildingDataProvider;
        // Every purchase, whoever starts it, marks its sector for the building effects.
        _disposable = stationBuildingAdapter.BuildingBuilt.Subscribe(_buildingDataProvider.Build);
    }

    public IReadOnlyList<StationBuildingConfig> GetHouseConfigs() => _buildingConfigsProvider.GetHouseConfigs();

    public IReadOnlyList<StationBuildingConfig> GetFactoryConfigs() => _buildingConfigsProvider.GetFactoryConfigs();

    public async Task<StationBuilding> Build(string sectorId, string buildingConfigId)
    {
        // No mark is set here, because the BuildingBuilt subscription takes care of it.
        await _stationBuildingAdapter.Build(sectorId, buildingConfigId);
        return _inventory.GetStationBuildingFromSector(sectorId)!;
    }

    public async Task<StationBuilding> Spawn(StationSector sector, StationBuildingConfig config)
    {
        // Spawn refuses with OperationCanceledException, while Remove and Replace throw
        // InvalidOperationException, so a caller that handles refusals must know both.
        if (!_inventory.SectorIsOpened(sector.Id))
            throw new OperationCanceledException($"Sector {sector.Id} not available");
        if (_inventory.SectorIsBusy(sector.Id))
            throw new OperationCanceledException($"Sector {sector.Id} is busy");
        // Takes the first building of this row whose IsBuilt is false. With one built and two
        // stored, it picks the first stored one, and the built one is passed over.
        var stored =
            _inventory
                .Get<StationBuilding>()
                .FirstOrDefault(building => !building.IsBuilt && building.BuildingConfigId == config.Id)
            ?? throw new OperationCanceledException($"StationBuilding {config.Id} not found in inventory");
        await _commandsProcessor.Execute(new SpawnBuildingCommand(sector.Id, stored.Id));
        // Spawn takes no payment, yet it grants the row's reward just as a purchase does; Remove
        // in turn charges RewardPaymentData.
        await _rewardFeature.GrantReward(config.Reward);
        _buildingDataProvider.Spawn(sector.Id);
        return _inventory.GetStationBuildingFromSector(sector.Id)!;
    }

    public async Task Remove(StationBuilding building)
    {
        var sectorId = building.SectorId;
        ConstructionChecks.Opened(_inventory, sectorId);
        ConstructionChecks.Holding(_inventory, sectorId!);
        // Storing a building has a price too, and if it cannot be paid the building stays in its
        // sector.
        var payment = await _paymentFeature.TryPay(building.Config.RewardPaymentData);
        if (!payment.success)
            throw new InvalidOperationException($"Can't remove error: {payment.errorMessage}");
        // Marked before the command empties the sector. Were it marked afterwards, an update in
        // between could destroy the view before RemoveView had been fired for it.
        _buildingDataProvider.Remove(sectorId!);
        await _commandsProcessor.Execute(new RemoveBuildingCommand(building.Id));
    }

    public async Task<StationBuilding> Replace(StationSector from, StationSector to)
    {
        ConstructionChecks.Opened(_inventory, from.Id);
        ConstructionChecks.Opened(_inventory, to.Id);
        // A move onto the same sector skips the command and its checks, since the building's own
        // sector would be refused as busy. Moving "a" to "a" therefore only sets the mark and
        // returns what stands there, while "a" to "b" needs "a" busy and "b" empty.
        if (from.Id != to.Id)
        {
            ReplaceBuildingCommand.ReplaceChecks(_inventory, from.Id, to.Id);
            await _commandsProcessor.Execute(new ReplaceBuildingCommand(from.Id, to.Id));
        }
        _buildingDataProvider.Replace(to.Id);
        return _inventory.GetStationBuildingFromSector(to.Id)!;
    }

    public void Dispose() => _disposable.Dispose();
}
