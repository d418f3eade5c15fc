/*
 * Turns the rows of each task configuration into task entities and keeps them for as long as the
 * provider lives. A typed getter passes its row type and a constructor call to Tasks, which builds
 * the list on the first request, gives each task its reward model and returns the same list
 * afterwards. GetAllTasks joins these lists, so both routes hand out the same entities. Progress
 * goes another way: SetTaskProgress runs a command on the saved pass, and the base task entity
 * reads it back from there.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.BattlePass.Entities;
using Quarrin.DataLayer.Rewards;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Factories;
using Quarrin.GameLogicLayer.Features.TargetResources;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Builds the task entities from the configuration, each kind on first use, and saves their progress.</summary>
public sealed class BattlePassTaskProvider(
    IConfigService configs,
    IInventory inventory,
    ICommandsProcessor commands,
    IOrderDataProvider orders,
    RewardModelsFactory rewardModels,
    IOrderConfigDataProvider orderConfigs,
    IPlayerDataProvider player,
    IFactoryEntityProvider factories,
    ITargetResourceDataProvider targetResources,
    IGlimraQuarrin glimra
) : IBattlePassTaskProvider, IBattlePassTaskEntityHandler
{
    /// <summary>
    /// One instance serves both kinds of factory task, which ask it whether a resource can be
    /// produced.
    /// </summary>
    private readonly ProductionAccess _production = new(player, factories, targetResources);
    /// <summary>
    /// The key is the row type and the value a list of that row's entity class, held as object
    /// because the class differs from key to key.
    /// </summary>
    private readonly Dictionary<Type, object> _tasksByRowType = [];
    private IReadOnlyList<IBattlePassTaskEntity>? _allTasks;

    /// <summary>
    /// The value is the new total, not an increment: 3 followed by 5 leaves 5.
    /// </summary>
    public Task SetTaskProgress(string taskId, int progress) => commands.Execute(new SetTaskProgressCommand(taskId, progress));

    /// <summary>
    /// The result follows the order of the getters below and is not sorted by the tasks' own Order.
    /// A new kind of task must be added here as well as given a getter, or it is missing from the
    /// joined list.
    /// </summary>
    public IReadOnlyList<IBattlePassTaskEntity> GetAllTasks() =>
        _allTasks ??= [
            .. GetUpgradeLocomotiveLevelTasks(),
            .. GetUpgradeLocomotiveCapacityTasks(),
            .. GetDisassembleLocomotiveTasks(),
            .. GetOwnedLocomotiveTasks(),
            .. GetFactorySingleTasks(),
            .. GetFactoryQuantityTasks(),
            .. GetStorageUpgradeTasks(),
            .. GetBuildFactoryTasks(),
            .. GetBuildBuildingsTasks(),
            .. GetMiningSoftTasks(),
            .. GetMiningQuantityTasks(),
            .. GetLootboxLocomotiveTasks(),
            .. GetLootboxDetailsTasks(),
            .. GetCompleteOrderStageTasks(),
            .. GetCompleteOrderGroupTasks(),
        ];

    public IReadOnlyList<IUpgradeLocomotiveTaskEntity> GetUpgradeLocomotiveLevelTasks() =>
        Tasks((BattlePassUpgradeLocomotiveTaskConfig row) => new UpgradeLocomotiveTaskEntity(row, inventory));

    public IReadOnlyList<IUpgradeLocomotiveCapacityTaskEntity> GetUpgradeLocomotiveCapacityTasks() =>
        Tasks((BattlePassUpgradeLocomotiveCapacityTaskConfig row) => new UpgradeLocomotiveCapacityTaskEntity(row, inventory));

    public IReadOnlyList<IDisassembleLocomotiveTaskEntity> GetDisassembleLocomotiveTasks() =>
        Tasks((BattlePassDisassembleLocomotiveTaskConfig row) => new DisassembleLocomotiveTaskEntity(row, inventory));

    public IReadOnlyList<IOwnedLocomotiveTaskEntity> GetOwnedLocomotiveTasks() =>
        Tasks((BattlePassOwnedLocomotiveTaskConfig row) => new OwnedLocomotiveTaskEntity(row, inventory));

    public IReadOnlyList<IBattlePassFactorySingleTaskEntity> GetFactorySingleTasks() =>
        Tasks((BattlePassFactorySingleTaskConfig row) => new BattlePassFactorySingleTaskEntity(row, inventory, _production));

    public IReadOnlyList<IBattlePassFactoryQuantityTaskEntity> GetFactoryQuantityTasks() =>
        Tasks(
            (BattlePassFactoryQuantityTaskConfig row) =>
                new BattlePassBattlePassFactoryQuantityTaskEntity(row, inventory, _production)
        );

    /// <summary>
    /// Takes the configuration service too, because the entity walks the chain of storage levels to
    /// see whether its level is reached.
    /// </summary>
    public IReadOnlyList<IBattlePassStorageUpgradeTaskEntity> GetStorageUpgradeTasks() =>
        Tasks((BattlePassStorageUpgradeTaskConfig row) => new BattlePassStorageUpgradeTaskEntity(row, inventory, configs));

    public IReadOnlyList<IBuildFactoryTaskEntity> GetBuildFactoryTasks() =>
        Tasks((BattlePassBuildFactoryTaskConfig row) => new BuildFactoryTaskEntity(row, inventory));

    public IReadOnlyList<IBuildBuildingsTaskEntity> GetBuildBuildingsTasks() =>
        Tasks((BattlePassBuildBuildingsTaskConfig row) => new BuildBuildingsTaskEntity(row, inventory));

    public IReadOnlyList<IBattlePassMiningSoftTaskEntity> GetMiningSoftTasks() =>
        Tasks((BattlePassMiningSoftTaskConfig row) => new BattlePassMiningSoftTaskEntity(row, inventory, orderConfigs));

    public IReadOnlyList<IBattlePassMiningQuantityTaskEntity> GetMiningQuantityTasks() =>
        Tasks((BattlePassMiningQuantityTaskConfig row) => new BattlePassMiningQuantityTaskEntity(row, inventory, orderConfigs));

    public IReadOnlyList<ILootboxLocomotiveTaskEntity> GetLootboxLocomotiveTasks() =>
        Tasks((BattlePassLootboxLocomotiveTaskConfig row) => new LootboxLocomotiveTaskEntity(row, inventory));

    public IReadOnlyList<ILootboxDetailsTaskEntity> GetLootboxDetailsTasks() =>
        Tasks((BattlePassLootboxDetailsTaskConfig row) => new LootboxDetailsTaskEntity(row, inventory));

    /// <summary>
    /// The player is read from glimra as each task is built, so at the first request for this kind
    /// and not when the provider is constructed.
    /// </summary>
    public IReadOnlyList<ICompleteOrderStageTaskEntity> GetCompleteOrderStageTasks() =>
        Tasks(
            (BattlePassCompleteOrderStageTaskConfig row) =>
                new CompleteOrderStageTaskEntity(row, inventory, configs, orders, glimra.Player)
        );

    public IReadOnlyList<ICompleteOrderGroupTaskEntity> GetCompleteOrderGroupTasks() =>
        Tasks(
            (BattlePassCompleteOrderGroupTaskConfig row) =>
                new CompleteOrderGroupTaskEntity(row, inventory, configs, orders, glimra.Player)
        );

    /// <summary>
    /// TEntity is inferred as the concrete class; the getters can return the list as a read-only
    /// list of the interface because IReadOnlyList is covariant, so no copy is needed.
    /// </summary>
    private List<TEntity> Tasks<TRow, TEntity>(Func<TRow, TEntity> create)
        where TRow : BattlePassTaskConfig
        where TEntity : IRewardedTask
    {
        // The cast holds while each row type goes with one entity class. A second getter with the
        // same row type but another class would find the first one's list here and fail with an
        // InvalidCastException.
        if (_tasksByRowType.TryGetValue(typeof(TRow), out var known))
            return (List<TEntity>)known;

        List<TEntity> tasks = [];
        foreach (var row in configs.Get<TRow>())
        {
            var task = create(row);
            // Set straight after creation, since an entity starts with a null RewardEntity and
            // claiming a task reads it without a null check.
            task.RewardEntity = rewardModels.GetRewardEntity(row.Reward);
            tasks.Add(task);
        }
        // Stored only once all rows are built, so an exception on the way leaves no partial list
        // and the next call starts over.
        _tasksByRowType[typeof(TRow)] = tasks;
        return tasks;
    }
}
