/*
 * The queries read the inventory or the configuration on each call and wrap the results in new
 * entities. Build is the one method that changes the game's state: it checks the sector, takes
 * payment, runs CreateBuildingCommand, grants the row's reward and reports the purchase.
 * CheckSector is shared with that command, so the same rule holds before payment and when the
 * command is checked.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Features.Stations;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.PaymentFeature;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Station;

/// <summary>Answers for the station's sectors and buildings from the saved inventory, and buys new buildings.</summary>
public sealed class StationProvider(
    IInventory inventory,
    IConfigService configService,
    IStationAnalytics stationAnalytics,
    ICommandsProcessor commandsProcessor,
    IRewardFeature rewardFeature,
    IPaymentFeature paymentFeature
) : IStationProvider, IStationBuildingProvider
{
    private readonly List<IStationBuildingEntity> _stationBuildingEntities = [];

    public bool IsAvailable => configService.GetStationEnabled();

    public IStationBuildingConfigEntity GetStationBuildingConfig(string id) => new StationBuildingConfigEntity(Row(id));

    public IStationSectorEntity? GetFirstEmptyStationSector() =>
        inventory.GetFirstEmptySlot() is { } sector ? new StationSectorEntity(sector) : null;

    public int GetEmptySlotCount() => inventory.GetEmptySlotCount();

    /// <summary>
    /// A sector that is not opened does not count as free, even if nothing stands in it.
    /// </summary>
    public bool IsSectorFree(string sectorId) => inventory.SectorIsOpened(sectorId) && !inventory.SectorIsBusy(sectorId);

    public IStationSectorEntity GetStationSectorEntity(string id) =>
        new StationSectorEntity(
            inventory.GetStationSector(id) ?? throw new InvalidOperationException($"Sector {id} not available")
        );

    public IStationBuildingEntity GetStationBuildingEntity(string id) =>
        new StationBuildingEntity(
            inventory.GetStationBuilding(id) ?? throw new InvalidOperationException($"StationBuilding {id} not found")
        );

    public IReadOnlyList<IStationBuildingEntity> GetStationBuildingEntities()
    {
        // One list is refilled and returned on each call, so a caller that needs an earlier answer
        // must copy it.
        _stationBuildingEntities.Clear();
        foreach (var building in inventory.Get<Model.Items.StationBuilding>())
            _stationBuildingEntities.Add(new StationBuildingEntity(building));
        return _stationBuildingEntities;
    }

    public async Task<bool> Build(string sectorId, string buildingConfigId)
    {
        // The sector and the row are checked ahead of TryPay, so a busy sector or an unknown row
        // costs the player nothing.
        CheckSector(inventory, sectorId);
        var config = Row(buildingConfigId);
        var payment = await paymentFeature.TryPay(config.Price);
        // A failed payment stops here, before a building is created or a reward granted.
        if (!payment.success)
            throw new InvalidOperationException($"Can't build error: {payment.errorMessage}");
        await commandsProcessor.Execute(new CreateBuildingCommand(sectorId, config.Id));
        await rewardFeature.GrantReward(config.Reward);
        // The building is read back from the sector because the command returns nothing, and
        // analytics needs the stored item.
        var building = inventory.GetStationBuildingFromSector(sectorId)!;
        stationAnalytics.SendBuildingAction(sectorId, building, "buy");
        // The result says whether the row is single, not whether the purchase worked; failures are
        // thrown.
        return config.IsSingle;
    }

    /// <summary>Refuses a sector that is not opened or already holds a building.</summary>
    internal static void CheckSector(IInventory inventory, string sectorId)
    {
        if (!inventory.SectorIsOpened(sectorId))
            throw new InvalidOperationException($"Sector {sectorId} not available");
        if (inventory.SectorIsBusy(sectorId))
            throw new InvalidOperationException($"Sector {sectorId} is busy");
    }

    private StationBuildingConfig Row(string id) =>
        configService.GetStationBuildingConfig(id) ?? throw new InvalidOperationException($"buildingConfig {id} not found");
}
