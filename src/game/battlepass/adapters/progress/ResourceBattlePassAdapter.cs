/*
 * Turns one mined load into progress for two kinds of task. Quantity tasks that name the mined
 * resource grow by its amount, and soft tasks grow by one when the load is soft currency. The
 * models are built on first use and shared with the task list handed to the catalogue.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts mined loads towards battle pass tasks.</summary>
public sealed class ResourceBattlePassAdapter(IBattlePassTaskProvider tasks, IBattlePassTaskEntityHandler writer)
    : IMiningBattlePassTaskAdapter
{
    private const string SOFT_CURRENCY_ID = "Soft";

    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    private IReadOnlyList<BattlePassMiningQuantityTaskModel> QuantityTasks =>
        field ??= [.. tasks.GetMiningQuantityTasks().Select(entity => new BattlePassMiningQuantityTaskModel(entity))];

    private IReadOnlyList<BattlePassMiningSoftTaskModel> SoftTasks =>
        field ??= [.. tasks.GetMiningSoftTasks().Select(entity => new BattlePassMiningSoftTaskModel(entity))];

    public IReadOnlyList<IBattlePassTaskModel> GetMiningTaskCategory() => _categoryTasks ??= [.. QuantityTasks, .. SoftTasks];

    public async Task HandleResources(string resourceId, int amount)
    {
        // The two kinds are not exclusive: a soft load also advances a quantity task whose goal is
        // the soft currency.
        await HandleSoftTasks(resourceId);
        await HandleQuantityTasks(resourceId, amount);
    }

    // A coin task counts loads, not coins.
    private Task HandleSoftTasks(string resourceId) => writer.Advance(SoftTasks, _ => resourceId == SOFT_CURRENCY_ID);

    /// <summary>
    /// The sum is not capped: a task at 8 of 10 that meets a load of 5 is written as 13.
    /// </summary>
    private Task HandleQuantityTasks(string resourceId, int amount) =>
        writer.Advance(QuantityTasks, task => task.GoalResourceId == resourceId, amount);
}
