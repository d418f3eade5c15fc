/*
 * Describes a task that is done after one production, so its saved progress needs to reach only 1,
 * and that stays locked until both the factory and the resource are available.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to produce a resource once in a given factory.</summary>
public sealed class BattlePassFactorySingleTaskEntity(
    IBattlePassFactorySingleTaskConfig config,
    IInventory inventory,
    ProductionAccess production
) : BattlePassTaskEntity<IBattlePassFactorySingleTaskConfig>(config, inventory), IBattlePassFactorySingleTaskEntity
{
    public string GoalResourceId => Config.GoalResourceId;
    public string FactoryId => Config.FactoryId;
    public override int TotalProgress => 1;
    /// <summary>
    /// Without the factory the task is locked at once, and the resource is not looked at.
    /// </summary>
    public override bool IsLocked => !IsFactoryBuilt || !production.IsUnlocked(GoalResourceId);

    /// <summary>
    /// A building counts as the factory when its configuration gives access to that id.
    /// </summary>
    private bool IsFactoryBuilt => Inventory.Get<StationBuilding>().Any(building => building.Config.AccessTo == FactoryId);
}
