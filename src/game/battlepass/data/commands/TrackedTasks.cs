using Quarrin.Model.Items;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Reaches the saved state of a task, which exists only from the task's first change on.</summary>
internal static class TrackedTasks
{
    public static TrackedTask Track(this BattlePassItem pass, string taskId)
    {
        if (!pass.TrackedTasks.TryGetValue(taskId, out var task))
            pass.TrackedTasks[taskId] = task = new TrackedTask { Id = taskId };
        return task;
    }
}
