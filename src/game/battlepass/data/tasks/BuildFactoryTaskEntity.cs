using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to build a factory on the station.</summary>
public sealed class BuildFactoryTaskEntity(IBattlePassBuildFactoryTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassBuildFactoryTaskConfig>(config, inventory),
        IBuildFactoryTaskEntity
{
    public IReadOnlySet<string> StationBuildings { get; } = config.StationBuildings.ToHashSet();
    public override int TotalProgress => 1;

    // A new station holds no factory, so every one that stands was put up by the player; an empty set names every factory.
    public int Built =>
        Inventory
            .Get<StationBuilding>()
            .Count(building =>
                building.IsBuilt
                && building.Config is { IsSingle: true } row
                && (StationBuildings.Count == 0 || StationBuildings.Contains(row.Id))
            );
}
