/*
 * IsCanBeApplied uses the same sector check that StationProvider.Build makes before payment. Run
 * does not repeat it, so it relies on that check having passed.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Station;

/// <summary>Puts a new building of a row into an opened, empty sector.</summary>
public sealed class CreateBuildingCommand(string sectorId, string configId) : ICommand
{
    /// <summary>
    /// A refusal comes as an exception; the only value returned is true.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        StationProvider.CheckSector(context.Inventory, sectorId);
        return true;
    }

    public Task Run(CommandContext context)
    {
        var config =
            context.Config.Get<StationBuildingConfig>(configId)
            ?? throw new InvalidOperationException($"buildingConfig {configId} not found");
        // Counted before the new building is added: with two already counted, the new one gets
        // Number 3.
        var count = context.Inventory.GetCountOfStationBuildingsByConfigId(configId);
        var building = new StationBuilding
        {
            Id = Guid.NewGuid().ToString(),
            Config = config,
            SectorId = sectorId,
            Number = count + 1,
            PrefabId = Chance.Range(0, config.Prefabs.Count),
        };
        context.Inventory.Add(building);
        return Task.CompletedTask;
    }
}
