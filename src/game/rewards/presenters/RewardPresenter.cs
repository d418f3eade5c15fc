/*
 * Runs the reward popups as a queue in which the head is the record now on screen.
 * ShowUnclaimedRewards fills the queue from the adapter through the factory, shows the head and
 * then waits for the whole cycle. ShowNextRewards closes the head, removes it and shows the next
 * one, or ends the cycle when none is left. Claim only passes a record's models to the adapter and
 * does not move the queue, so a popup is left only through ShowNextRewards.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;

namespace Quarrin.Presenters.Rewards;

/// <summary>Shows the unclaimed rewards one popup at a time, in display order, each through the presenter of its kind.</summary>
public sealed class RewardPresenter(
    IUnclaimedRewardsAdapter unclaimedRewardsAdapter,
    IUnclaimedRewardDtoFactory unclaimedRewardDtoFactory,
    IConcreteRewardPresenter<LevelRewardDto> levelRewardsPresenter,
    ILocomotiveRewardPresenter locomotiveRewardPresenter,
    ISingleRewardPresenter singleRewardPresenter,
    ILootBoxSingleRewardPresenter lootBoxRewardPresenter,
    INotificationRewardPresenter notificationRewardPresenter,
    IMultipleRewardPresenter multipleRewardPresenter,
    ITemporaryRewardPresenter temporaryRewardPresenter
) : IRewardPresenter
{
    /// <summary>
    /// The head stays queued while its popup is open, so its ids still count as queued when new
    /// rewards are compared.
    /// </summary>
    private readonly Queue<IUnclaimedRewardDto> _queue = new();
    /// <summary>
    /// Completes when the last popup of a cycle has closed; null until the first cycle starts.
    /// </summary>
    private TaskCompletionSource<bool>? _showTask;

    /// <remarks>
    /// A call during a running cycle adds only the rewards that are not queued yet and waits for that cycle, so that no reward
    /// shows twice and no caller is left waiting.
    /// </remarks>
    public async Task ShowUnclaimedRewards()
    {
        var records = unclaimedRewardDtoFactory.GetRewards(unclaimedRewardsAdapter.GetUnclaimedRewards());
        var queued = _queue.SelectMany(record => record.RewardModels).Select(model => model.Id).ToHashSet();
        // A record is left out as a whole as soon as one of its model ids is already queued.
        foreach (var record in records.Where(record => !record.RewardModels.Any(model => queued.Contains(model.Id))))
            _queue.Enqueue(record);

        if (_showTask is { Task.IsCompleted: false } running)
        {
            await running.Task;
            return;
        }

        if (_queue.Count == 0)
            return;
        // The flag keeps the waiting callers from resuming inside TrySetResult, in the middle of
        // ShowNextRewards. The local variable ties this call to its own cycle, whatever the field
        // holds later.
        var show = _showTask = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        await Show(_queue.Peek());
        await show.Task;
    }

    /// <summary>
    /// A bundle passes the models of all its merged rewards, so one press claims them in one call.
    /// </summary>
    public Task Claim(IUnclaimedRewardDto reward) => unclaimedRewardsAdapter.Claim(reward.RewardModels);

    public async Task ShowNextRewards()
    {
        if (!_queue.TryPeek(out var current))
            return;
        await Close(current);
        (current as IDisposable)?.Dispose();
        // Removed only after the close has finished, so that a ShowUnclaimedRewards call made
        // during the close cannot queue the same reward again.
        _queue.Dequeue();
        if (_queue.TryPeek(out var next))
            await Show(next);
        else
            _showTask?.TrySetResult(true);
    }

    /// <summary>
    /// Matches on base types where it can: currency and details records both arrive as
    /// SingleCountableRewardDto, and both loot-box kinds as LootBoxSingleRewardDto. A new kind
    /// needs an arm here and in Close.
    /// </summary>
    private Task Show(IUnclaimedRewardDto? reward) =>
        reward switch
        {
            SingleCountableRewardDto single => singleRewardPresenter.ShowReward(single),
            LocomotiveRewardDto locomotive => locomotiveRewardPresenter.ShowReward(locomotive),
            LootBoxSingleRewardDto lootBox => lootBoxRewardPresenter.ShowReward(lootBox),
            LevelRewardDto level => levelRewardsPresenter.ShowReward(level),
            NotificationRewardDto notification => notificationRewardPresenter.ShowReward(notification),
            MultipleRewardDto multiple => multipleRewardPresenter.ShowReward(multiple),
            TemporaryRewardDto temporary => temporaryRewardPresenter.ShowReward(temporary),
            _ => Task.CompletedTask,
        };

    private Task Close(IUnclaimedRewardDto? reward) =>
        reward switch
        {
            SingleCountableRewardDto single => singleRewardPresenter.CloseReward(single),
            LocomotiveRewardDto locomotive => locomotiveRewardPresenter.CloseReward(locomotive),
            LootBoxSingleRewardDto lootBox => lootBoxRewardPresenter.CloseReward(lootBox),
            LevelRewardDto level => levelRewardsPresenter.CloseReward(level),
            NotificationRewardDto notification => notificationRewardPresenter.CloseReward(notification),
            MultipleRewardDto multiple => multipleRewardPresenter.CloseReward(multiple),
            TemporaryRewardDto temporary => temporaryRewardPresenter.CloseReward(temporary),
            _ => Task.CompletedTask,
        };
}
