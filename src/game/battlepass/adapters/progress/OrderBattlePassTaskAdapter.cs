/*
 * Wraps the order stage and order group tasks in models on first use, then moves their progress in
 * two ways. An order event adds one to each open task it matches, while CountFinishedOrders raises
 * tasks to what the saved game already shows. Both go through the TaskProgress extensions, which
 * skip claimed and completed tasks and announce a completion.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts finished orders towards battle pass tasks.</summary>
public sealed class OrderBattlePassTaskAdapter(IBattlePassTaskProvider tasks, IBattlePassTaskEntityHandler writer)
    : IOrderBattlePassTaskAdapter
{
    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    private IReadOnlyList<BattlePassCompleteOrderStageTaskModel> StageTasks =>
        field ??= [.. tasks.GetCompleteOrderStageTasks().Select(entity => new BattlePassCompleteOrderStageTaskModel(entity))];

    private IReadOnlyList<BattlePassCompleteOrderGroupTaskModel> GroupTasks =>
        field ??= [.. tasks.GetCompleteOrderGroupTasks().Select(entity => new BattlePassCompleteOrderGroupTaskModel(entity))];

    public IReadOnlyList<IBattlePassTaskModel> GetOrderTaskCategory() => _categoryTasks ??= [.. StageTasks, .. GroupTasks];

    public Task HandleCompleteDelivery(string orderId) => writer.Advance(StageTasks, task => task.OrderConfigId == orderId);

    public Task HandleCompleteOrderOfGroup(string groupId) => writer.Advance(GroupTasks, task => task.OrderGroupId == groupId);

    /// <summary>The stages and groups whose orders the saved game holds as finished.</summary>
    public async Task CountFinishedOrders()
    {
        // An unfinished order reads 0, which never exceeds a progress of 0 or more, so its task is
        // not written.
        await writer.RaiseTo(StageTasks, task => task.IsOrderFinished ? 1 : 0);
        // With 5 finished orders and 3 needed, the capped value 3 is written; a task already at 2
        // with 2 finished is left alone.
        await writer.RaiseTo(GroupTasks, task => task.FinishedOrders);
    }
}
