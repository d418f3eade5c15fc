/*
 * Guards and records the claim of a task. IsCanBeApplied and Refusal both ask Refuses, so the
 * decision and its reason cannot drift apart.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Marks a task that is done as claimed, once: the one check of a task's claim, which refuses with its reason.</summary>
public sealed class ClaimTaskCommand(IBattlePassTaskEntity? task) : ICommand, IExplainsRefusal
{
    public bool IsCanBeApplied(CommandContext context) => Refuses(context) is null;

    public Exception Refusal(CommandContext context) =>
        Refuses(context) ?? new InvalidOperationException($"{nameof(ClaimTaskCommand)} was refused");

    public Task Run(CommandContext context)
    {
        // Track creates the saved state if the task has none; the task itself is not null once
        // Refuses has let it through.
        context.Inventory.Single<BattlePassItem>().Track(task!.Id).IsClaimed = true;
        return Task.CompletedTask;
    }

    private Exception? Refuses(CommandContext context)
    {
        if (task is null)
            return new ArgumentException("Task is null");
        // A task without saved state gives null here and counts as unclaimed, and this check adds
        // no entry.
        if (context.Inventory.Single<BattlePassItem>().TrackedTasks.GetValueOrDefault(task.Id)?.IsClaimed == true)
            return new InvalidOperationException($"Task {task.Id} has already been claimed").Because("bp_refused_task_claimed");
        // Reaching the total is enough: 5 of 5 passes, 4 of 5 is refused.
        if (task.Progress < task.TotalProgress)
            return new InvalidOperationException($"Task {task.Id} is not completed").Because("bp_refused_task_not_done");
        return null;
    }
}
