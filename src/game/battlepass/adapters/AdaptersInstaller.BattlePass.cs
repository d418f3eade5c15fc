/*
 * Registers the battle pass adapters, together with the task service and the task catch-up, in the
 * container. Each class is named explicitly.
 */
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    /// <summary>
    /// A class added to the feature is not picked up by itself; it needs its own line here.
    /// </summary>
    partial void BindBattlePass()
    {
        Container.BindAll<BattlePassAdapter>();
        Container.BindAll<BattlePassPurchaseAdapter>();
        Container.BindAll<LocomotiveBattlePassTaskAdapter>();
        Container.BindAll<OrderBattlePassTaskAdapter>();
        Container.BindAll<FactoryBattlePassAdapter>();
        Container.BindAll<StorageBattlePassAdapter>();
        Container.BindAll<BattlePassStationTaskAdapter>();
        Container.BindAll<ResourceBattlePassAdapter>();
        Container.BindAll<BattlePassLootboxTaskAdapter>();
        Container.BindAll<BattlePassCategoryAdapter>();
        Container.BindAll<BattlePassGoToAdapter>();
        Container.BindAll<BattlePassRewardAdapter>();
        Container.BindAll<BattlePassTaskAdapter>();
        // Also bound here, although its name is not tied to the battle pass, so dropping this
        // method would drop it too.
        Container.BindAll<GameTasksService>();
        Container.BindAll<BattlePassTaskCatchUp>();
    }
}
