using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Common;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>The loop that all progress adapters share: write to each open task that an event matches, and announce those it completes.</summary>
internal static class TaskProgress
{
    public static Task Advance<T>(
        this IBattlePassTaskEntityHandler writer,
        IReadOnlyList<T> tasks,
        Func<T, bool> matches,
        int amount = 1
    )
        where T : IBattlePassTaskModel => Write(writer, tasks, matches, task => task.Progress + amount);

    /// <summary>For the kinds that are done in a single step.</summary>
    public static Task Complete<T>(this IBattlePassTaskEntityHandler writer, IReadOnlyList<T> tasks, Func<T, bool> matches)
        where T : IBattlePassTaskModel => Write(writer, tasks, matches, _ => 1);

    /// <summary>
    /// For a reading of the saved game: each open task that is behind it takes its value, up to what the task needs, as its
    /// events would have left it; none goes back.
    /// </summary>
    public static Task RaiseTo<T>(this IBattlePassTaskEntityHandler writer, IReadOnlyList<T> tasks, Func<T, int> reached)
        where T : IBattlePassTaskModel
    {
        int Capped(T task) => Math.Min(reached(task), task.RequiredProgress);
        return Write(writer, tasks, task => Capped(task) > task.Progress, Capped);
    }

    /// <summary>A task that names no ids accepts any.</summary>
    public static bool Admits(this IReadOnlySet<string> ids, string id) => ids.Count == 0 || ids.Contains(id);

    private static async Task Write<T>(
        IBattlePassTaskEntityHandler writer,
        IReadOnlyList<T> tasks,
        Func<T, bool> matches,
        Func<T, int> progress
    )
        where T : IBattlePassTaskModel
    {
        foreach (var task in tasks)
        {
            if (task.IsClaimed || task.IsCompleted || !matches(task))
                continue;
            await writer.SetTaskProgress(task.Id, progress(task));
            if (task.IsCompleted)
                BattlePassCustomEvents.OnTaskCompleted.Fire(task);
        }
    }
}
