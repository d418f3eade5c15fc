/*
 * Turns loot box openings into task progress, with separate events for locomotive and details
 * boxes. Task models are built on first use and then kept, so the list given to the screens and
 * the counting share the same instances.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts opened loot boxes towards battle pass tasks.</summary>
public sealed class BattlePassLootboxTaskAdapter(IBattlePassTaskProvider tasks, IBattlePassTaskEntityHandler writer)
    : IBattlePassLootboxTaskAdapter
{
    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    private IReadOnlyList<BattlePassLootboxLocomotiveTaskModel> LocomotiveTasks =>
        field ??= [.. tasks.GetLootboxLocomotiveTasks().Select(entity => new BattlePassLootboxLocomotiveTaskModel(entity))];

    private IReadOnlyList<BattlePassLootboxDetailsTaskModel> DetailsTasks =>
        field ??= [.. tasks.GetLootboxDetailsTasks().Select(entity => new BattlePassLootboxDetailsTaskModel(entity))];

    /// <summary>
    /// Locomotive tasks come first, then details tasks.
    /// </summary>
    public IReadOnlyList<IBattlePassTaskModel> GetLootBoxTaskCategory() =>
        _categoryTasks ??= [.. LocomotiveTasks, .. DetailsTasks];

    /// <summary>
    /// An opening counts for the tasks that name this box, and for those whose set of boxes is
    /// empty.
    /// </summary>
    public Task OpenLootboxLocomotive(string id) => writer.Advance(LocomotiveTasks, task => task.LootboxIds.Admits(id));

    public Task OpenLootboxDetails(string id) => writer.Advance(DetailsTasks, task => task.LootboxIds.Admits(id));
}
