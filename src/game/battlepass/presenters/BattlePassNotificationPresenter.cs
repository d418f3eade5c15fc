/*
 * Keeps a badge count and the latest completed task for the HUD to show. Task completions,
 * collected rewards, purchase attempts and task claims each lead to a fresh count, taken from the
 * two adapters. A completion also stores the task's record and raises a flag that stays up until
 * MarkAsNotified. Blocking does not stop the events or the count: listeners have to ask
 * IsNotificationsBlocked themselves.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The HUD button's badge count and its notice of a task just completed, which the lessons can hold back.</summary>
public interface IBattlePassNotificationPresenter
{
    CustomEvent NewNotificationReceived { get; }
    bool IsNotificationsBlocked { get; }
    bool HasNewNotification { get; }
    IReactiveProperty<int> NotificationCount { get; }
    BattlePassTaskDto? NewCompletedTask { get; }
    void MarkAsNotified();
    void Lock();
    void Unlock();
    CustomEvent NewTaskNotificationReceived { get; }
    void ShowNewTaskAvailable();
}

/// <summary>Made with the scene, so that it hears every completion from the start.</summary>
public sealed class BattlePassNotificationPresenter : IBattlePassNotificationPresenter, IDisposable
{
    private readonly IBattlePassCategoryAdapter _categories;
    private readonly IBattlePassAdapter _adapter;
    private readonly IBattlePassTaskPresenter _tasks;
    private readonly IGeneralNotificationBlocker _blocker;
    private readonly IBattlePassRewardAdapter _rewards;
    /// <summary>
    /// The completion event is static and can outlive this presenter, so Dispose has to end these
    /// subscriptions.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();
    private readonly ReactiveProperty<int> _count = new();
    private bool _blocked;

    public BattlePassNotificationPresenter(
        IBattlePassCategoryAdapter categories,
        IBattlePassAdapter adapter,
        IBattlePassTaskPresenter tasks,
        IGeneralNotificationBlocker blocker,
        IBattlePassPurchasePresenter purchase,
        IBattlePassRewardAdapter rewards,
        IBattlePassRewardPresenter taskRewards
    )
    {
        (_categories, _adapter, _tasks, _blocker, _rewards) = (categories, adapter, tasks, blocker, rewards);
        _subscriptions.Add(BattlePassCustomEvents.OnTaskCompleted.Subscribe(OnTaskCompleted));
        _subscriptions.Add(purchase.RewardCollected.Subscribe(_ => Recount()));
        _subscriptions.Add(purchase.PremiumPurchased.Subscribe(Recount));
        _subscriptions.Add(taskRewards.AnimateClaimBattlePassTask.Subscribe(_ => Recount()));
        // The events only report later changes, so rewards already waiting need this first count.
        Recount();
    }

    public CustomEvent NewNotificationReceived { get; } = new();
    public CustomEvent NewTaskNotificationReceived { get; } = new();
    /// <summary>
    /// Either source is enough to block: after Unlock the general blocker may still hold notices
    /// back.
    /// </summary>
    public bool IsNotificationsBlocked => _blocked || !_blocker.IsNotificationsAllowed;
    public bool HasNewNotification { get; private set; }
    public IReactiveProperty<int> NotificationCount => _count;
    public BattlePassTaskDto? NewCompletedTask { get; private set; }

    public void MarkAsNotified() => HasNewNotification = false;

    public void Lock() => _blocked = true;

    public void Unlock() => _blocked = false;

    public void ShowNewTaskAvailable() => NewTaskNotificationReceived.Fire();

    public void Dispose() => _subscriptions.Dispose();

    /// <summary>
    /// Sums anew instead of adding or subtracting, so a repeated event does no harm: 2 claimable
    /// tasks and 3 claimable rewards give 5 however often it runs.
    /// </summary>
    private void Recount() => _count.Value = _adapter.GetReadyToClaimTaskCount() + _rewards.GetReadyToClaimRewardsCount();

    /// <summary>
    /// Matches by reference, so the task records must wrap the same model object that the event
    /// carries. With no unclaimed match it throws before the flag, count or event is touched.
    /// </summary>
    private void OnTaskCompleted(IBattlePassTaskModel model)
    {
        // Every category, whatever the lessons show: a notice may name a task that the window does not list yet.
        var found = _categories
            .GetBattlePassCategories()
            .SelectMany(category => _tasks.GetBattlePassTasks(category.Id))
            .FirstOrDefault(task => ReferenceEquals(task.Model, model) && task.IsCompleted && !task.IsClaimed);
        NewCompletedTask =
            found ?? throw new InvalidOperationException($"No completed task has been found. Source battle task id: {model.Id}");
        // Flag, record and count are set before the event fires, because its listeners may read
        // them at once.
        HasNewNotification = true;
        Recount();
        NewNotificationReceived.Fire();
    }
}
