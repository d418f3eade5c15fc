/*
 * Turns one collection of products into progress on two kinds of task: single tasks, completed by
 * one matching product, and quantity tasks, which add up amounts. Both lists of models are built
 * on first use and shared with the category list.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts collected products towards battle pass tasks.</summary>
public sealed class FactoryBattlePassAdapter(IBattlePassTaskEntityHandler writer, IBattlePassTaskProvider tasks)
    : IFactoryBattlePassTaskAdapter
{
    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    private IReadOnlyList<BattlePassFactoryQuantityTaskModel> QuantityTasks =>
        field ??= [.. tasks.GetFactoryQuantityTasks().Select(entity => new BattlePassFactoryQuantityTaskModel(entity))];

    private IReadOnlyList<BattlePassFactorySingleTaskModel> SingleTasks =>
        field ??= [.. tasks.GetFactorySingleTasks().Select(entity => new BattlePassFactorySingleTaskModel(entity))];

    public IReadOnlyList<IBattlePassTaskModel> GetFactoryTaskCategory() => _categoryTasks ??= [.. QuantityTasks, .. SingleTasks];

    public async Task HandleProduction(string factoryId, string resourceId, int amount)
    {
        // The two steps run in turn, so if the first throws, the amount is not counted.
        await HandleSingleTasks(factoryId, resourceId);
        await HandleQuantityTasks(resourceId, amount);
    }

    /// <summary>
    /// The resource must match in every case, but a task without a factory id accepts the product
    /// from any factory.
    /// </summary>
    private Task HandleSingleTasks(string factoryId, string resourceId) =>
        writer.Complete(
            SingleTasks,
            task => task.GoalResourceId == resourceId && (string.IsNullOrEmpty(task.FactoryId) || task.FactoryId == factoryId)
        );

    /// <summary>
    /// The factory plays no part here: collecting 3 of a resource advances each task for that
    /// resource by 3.
    /// </summary>
    private Task HandleQuantityTasks(string resourceId, int amount) =>
        writer.Advance(QuantityTasks, task => task.GoalResourceId == resourceId, amount);
}
