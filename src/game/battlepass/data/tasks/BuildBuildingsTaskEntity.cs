using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to put up a number of buildings on the station.</summary>
public sealed class BuildBuildingsTaskEntity(IBattlePassBuildBuildingsTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassBuildBuildingsTaskConfig>(config, inventory),
        IBuildBuildingsTaskEntity
{
    public IReadOnlySet<string> StationBuildings { get; } = config.StationBuildings.ToHashSet();
    public override int TotalProgress => Config.BuildingsCount;
}
