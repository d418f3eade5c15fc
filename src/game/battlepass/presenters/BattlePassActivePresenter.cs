namespace Quarrin.Presenters.BattlePass;

/// <summary>
/// What of the battle pass the lessons leave to the player: tabs, task categories and tasks. An empty list restricts nothing;
/// the first unlock of a kind narrows that kind to what is unlocked. Kept in memory only.
/// </summary>
public interface IBattlePassActivePresenter
{
    void UnLockAll();
    bool IsActiveWindowState(BattlePassMainWindowState state);
    void UnLockWindowState(BattlePassMainWindowState state);
    bool IsActiveCategory(string categoryId);
    void UnLockCategory(string categoryId);
    void UnLockAllCategories();
    bool IsActiveTask(string taskId);
    void UnLockTask(string taskId);
}

public sealed class BattlePassActivePresenter : IBattlePassActivePresenter
{
    private readonly List<BattlePassMainWindowState> _states = [];
    private readonly List<string> _categories = [];
    private readonly List<string> _tasks = [];

    public void UnLockAll()
    {
        _states.Clear();
        _categories.Clear();
        _tasks.Clear();
    }

    public bool IsActiveWindowState(BattlePassMainWindowState state) => _states.Count == 0 || _states.Contains(state);

    public void UnLockWindowState(BattlePassMainWindowState state) => AddOnce(_states, state);

    public bool IsActiveCategory(string categoryId) => IsActive(_categories, categoryId);

    public void UnLockCategory(string categoryId) => AddOnce(_categories, categoryId);

    public void UnLockAllCategories() => _categories.Clear();

    public bool IsActiveTask(string taskId) => IsActive(_tasks, taskId);

    public void UnLockTask(string taskId) => AddOnce(_tasks, taskId);

    private static bool IsActive(List<string> list, string id) =>
        list.Count == 0 || list.Exists(member => string.Equals(member, id, StringComparison.Ordinal));

    private static void AddOnce<T>(List<T> list, T member)
    {
        if (!list.Contains(member))
            list.Add(member);
    }
}
