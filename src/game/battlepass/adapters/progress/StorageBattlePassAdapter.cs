/*
 * Completes storage tasks from two sources: the event of a level being reached, and a reading of
 * the saved storage for levels reached earlier. Either way the value to write is at most 1, and
 * tasks already completed or claimed are skipped.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts storage upgrades towards battle pass tasks.</summary>
public sealed class StorageBattlePassAdapter(IBattlePassTaskEntityHandler writer, IBattlePassTaskProvider tasks)
    : IStorageBattlePassTaskAdapter
{
    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    private IReadOnlyList<BattlePassStorageUpgradeTaskModel> UpgradeTasks =>
        field ??= [.. tasks.GetStorageUpgradeTasks().Select(entity => new BattlePassStorageUpgradeTaskModel(entity))];

    public IReadOnlyList<IBattlePassTaskModel> GetStorageTaskCategory() => _categoryTasks ??= [.. UpgradeTasks];

    /// <summary>
    /// Writes 1 instead of adding to the progress. Only the exact level id matches, so reaching a
    /// higher level does not complete the task of a lower one.
    /// </summary>
    public Task HandleStorageLevelUp(string storageLevelId) =>
        writer.Complete(UpgradeTasks, task => task.StorageLevelId == storageLevelId);

    /// <summary>The levels that the saved storage has already reached.</summary>
    public Task CountLevelsReached() => writer.RaiseTo(UpgradeTasks, task => task.IsLevelReached ? 1 : 0);
}
