using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The task records of each category, and the sorted list that a category's page shows.</summary>
public interface IBattlePassTaskPresenter
{
    /// <summary>All tasks of the category, claimed, locked and restricted ones too; the same list object every time.</summary>
    IReadOnlyList<BattlePassTaskDto> GetBattlePassTasks(string categoryId);

    /// <summary>The unclaimed tasks that the lessons allow, ready ones first. Every call refills one shared list.</summary>
    IReadOnlyList<BattlePassTaskDto> GetBattlePassTasksSorted(string categoryId);

    bool IsAllTaskClaimed(IReadOnlyList<BattlePassTaskDto> tasks);

    /// <summary>Searches only the categories asked for so far.</summary>
    BattlePassTaskDto? GetBattlePassTask(string taskId);
}

public sealed class BattlePassTaskPresenter(IBattlePassTaskAdapter tasks, IBattlePassActivePresenter active, IAsyncAssets assets)
    : IBattlePassTaskPresenter,
        IDisposable
{
    private readonly BattlePassTaskDtoComparer _comparer = new();
    private readonly Dictionary<string, IReadOnlyList<BattlePassTaskDto>> _byCategory = [];
    private readonly List<BattlePassTaskDto> _enabled = [];

    public IReadOnlyList<BattlePassTaskDto> GetBattlePassTasks(string categoryId)
    {
        if (!_byCategory.TryGetValue(categoryId, out var list))
            _byCategory[categoryId] = list = [
                .. tasks.GetTaskModels(categoryId).Select(model => new BattlePassTaskDto(model, assets)),
            ];
        return list;
    }

    public IReadOnlyList<BattlePassTaskDto> GetBattlePassTasksSorted(string categoryId)
    {
        var all = GetBattlePassTasks(categoryId);
        _enabled.Clear();
        foreach (var task in all)
            if (!task.IsClaimed && active.IsActiveTask(task.Id))
                _enabled.Add(task);
        _enabled.Sort(_comparer);
        return _enabled;
    }

    public bool IsAllTaskClaimed(IReadOnlyList<BattlePassTaskDto> list) => list.All(task => task.IsClaimed);

    public BattlePassTaskDto? GetBattlePassTask(string taskId)
    {
        foreach (var list in _byCategory.Values)
        foreach (var task in list)
            if (task.Id == taskId)
                return task;
        return null;
    }

    public void Dispose()
    {
        foreach (var task in _byCategory.Values.SelectMany(list => list))
            task.Dispose();
        _byCategory.Clear();
    }
}

/// <summary>Tasks ready to claim first, then unlocked before locked, then by their configured order.</summary>
public sealed class BattlePassTaskDtoComparer : IComparer<BattlePassTaskDto>
{
    public int Compare(BattlePassTaskDto? a, BattlePassTaskDto? b)
    {
        if (a is null || b is null)
            return (a is null).CompareTo(b is null);
        var ready = IsReady(b).CompareTo(IsReady(a));
        if (ready != 0)
            return ready;
        var locked = a.IsLocked.CompareTo(b.IsLocked);
        return locked != 0 ? locked : a.Order.CompareTo(b.Order);
    }

    private static bool IsReady(BattlePassTaskDto task) => task.IsCompleted && !task.IsLocked;
}
