using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to build a factory on the station.</summary>
public sealed class BuildFactoryTaskEntity(IBattlePassBuildFactoryTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassBuildFactoryTaskConfig>(config, inventory),
        IBuildFactoryTaskEntity
{
    public IReadOnlySet<string> StationBuildings { get; } = config.StationBuildings.ToHashSet();
    public override int TotalProgress => 1;
}
