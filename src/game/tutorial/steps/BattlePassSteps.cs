/*
 * Gives lessons three steps for the battle pass: one opens up parts of the window, one holds back
 * notices, one drives the window, its tasks and its rewards. A setup method hands one action and a
 * log text to Store and returns the same step; nothing happens until the phase calls Run, which
 * passes its token to the action. Since a step keeps a single action, a second setup before the
 * run replaces the first. Ids are captured at setup, while window, task and reward state is read
 * when the action runs. The waits poll the same public queries that a lesson can ask directly.
 */
using Quarrin.Adapters.Core;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Narrows the battle-pass window to what a lesson talks about, and opens it up again.</summary>
public sealed class BattlePassActiveStep(IBattlePassActivePresenter active) : DeferredTutorialStep
{
    public BattlePassActiveStep UnLockWindowState(BattlePassMainWindowState state)
    {
        Store(() => active.UnLockWindowState(state), $"UnLock Window State {state}");
        return this;
    }

    public BattlePassActiveStep UnLockCategory(string categoryId)
    {
        Store(() => active.UnLockCategory(categoryId), "UnLock Category " + categoryId);
        return this;
    }

    public BattlePassActiveStep UnLockAllCategories()
    {
        Store(active.UnLockAllCategories, "UnLock All Categories");
        return this;
    }

    public BattlePassActiveStep UnLockTask(string taskId)
    {
        Store(() => active.UnLockTask(taskId), "UnLock Task " + taskId);
        return this;
    }

    public BattlePassActiveStep UnLockAll()
    {
        Store(active.UnLockAll, "UnLock all in battle pass");
        return this;
    }
}

/// <summary>Holds back the battle pass's notices while a lesson talks, and announces a new task. One instance for all phases.</summary>
public sealed class BattlePassNotificationStep(IBattlePassNotificationPresenter notifications) : DeferredTutorialStep
{
    /// <summary>
    /// The lock is held by the presenter, not by this step, and nothing here releases it when a
    /// phase ends. A lesson that runs Lock must therefore also run Unlock, or the notices stay held
    /// back.
    /// </summary>
    public BattlePassNotificationStep Lock()
    {
        Store(notifications.Lock, "BattlePass Notification Lock");
        return this;
    }

    public BattlePassNotificationStep Unlock()
    {
        Store(notifications.Unlock, "BattlePass Notification Unlock");
        return this;
    }

    public BattlePassNotificationStep ShowNewTaskAvailable()
    {
        Store(notifications.ShowNewTaskAvailable, "BattlePass Notification ShowNewTaskAvailable");
        return this;
    }
}

/// <summary>Opens and closes the battle-pass window, waits for its tasks and popups, and claims tasks and rewards.</summary>
public sealed class BattlePassStep(
    IBattlePassPresenter window,
    IBattlePassMainWindowPresenter mainWindow,
    IBattlePassTaskPresenter tasks,
    IBattlePassRewardPresenter taskRewards,
    IBattlePassLevelPresenter level,
    IBattlePassPurchasePresenter purchase,
    IRewardPresenter rewardPopups,
    IUnclaimedRewardsAdapter unclaimed,
    IUiViewSwitchService views,
    IBattlePassRewardAdapter rewards,
    IBattlePassAdapter battlePass,
    IFeaturesAdapter features
) : DeferredTutorialStep
{
    // These info texts are what the tutorial's log has always said.
    private const string OnMain = "Open Battle Pass Window On Main state";
    /// <summary>
    /// Four waits share this text, so GetInfo reads the same whether the step waits for the window,
    /// its tasks state, or a task's completion or claim.
    /// </summary>
    private const string WaitForWindow = "Wait for open battle pass window";

    public BattlePassStep OpenBattlePassOnMain()
    {
        Store(() => window.OpenBattlePassMainWindow(ScrollRewardsAnimationType.Default, withoutUpdate: false), OnMain);
        return this;
    }

    public BattlePassStep OpenBattlePassOnTasksCategory(string categoryId)
    {
        Store(() => window.OpenBattlePassTaskWindow(categoryId), "Open Battle Pass Window On Tasks Category " + categoryId);
        return this;
    }

    public BattlePassStep OpenBattlePassOnOffer()
    {
        Store(window.OpenBattlePassOfferWindow, OnMain);
        return this;
    }

    public BattlePassStep CloseBattlePassWindow()
    {
        Store(window.CloseBattlePassWindow, "Close Battle Pass window");
        return this;
    }

    public BattlePassStep WaitToOpenBattlePassWindow()
    {
        Store(token => Wait.Until(IsBattlePassWindowOpened, token), WaitForWindow);
        return this;
    }

    /// <summary>
    /// Stricter than WaitToOpenBattlePassWindow: a window that is open in another state, such as
    /// the main one, does not end this wait.
    /// </summary>
    public BattlePassStep WaitToOpenBattlePassTaskWindow()
    {
        Store(token => Wait.Until(IsBattlePassTasksWindowOpened, token), WaitForWindow);
        return this;
    }

    /// <summary>
    /// A task that cannot be found counts as not completed, so a wrong id does not throw here; the
    /// wait simply goes on until the phase's token stops it.
    /// </summary>
    public BattlePassStep WaitToCompleteBattlePassTask(string taskId)
    {
        Store(token => Wait.Until(() => IsCompletedBattlePassTask(taskId), token), WaitForWindow);
        return this;
    }

    public BattlePassStep WaitToClaimedBattlePassTask(string taskId)
    {
        Store(token => Wait.Until(() => IsClaimedBattlePassTask(taskId), token), WaitForWindow);
        return this;
    }

    /// <summary>
    /// Makes the claim on the player's behalf. When the player is to press the button himself,
    /// WaitToClaimedBattlePassTask only watches for the result.
    /// </summary>
    public BattlePassStep ClaimTask(string taskId)
    {
        Store(() => taskRewards.ClaimTask(taskId), "Claim Task " + taskId);
        return this;
    }

    /// <summary>
    /// Ends only once the popup is the current view state. After a claim that may reach no new
    /// level, use WaitForLevelUpPopupOrRest, which has a second way out.
    /// </summary>
    public BattlePassStep WaitForBattlePassLevelUpPopup()
    {
        Store(
            token => Wait.Until(IsLevelUpPopupShown, token),
            "wait for " + nameof(ViewStates.BattlePassLevelUpPopup) + " to show"
        );
        return this;
    }

    /// <summary>
    /// After a claim that the player made himself: the level-up popup that it brings, or, where none is left to come (it came and went,
    /// or the claim reached no level), the pass at rest.
    /// </summary>
    public BattlePassStep WaitForLevelUpPopupOrRest()
    {
        // Both parts are read again at each look. With a level-up coming and no popup yet, both
        // are false and the wait goes on; once the popup shows, the first ends it; if the claim
        // brought no level, IsLevelUpComing is false and the second ends it at once.
        Store(
            token => Wait.Until(() => IsLevelUpPopupShown() || !taskRewards.IsLevelUpComing, token),
            "wait for the level-up popup or the pass at rest"
        );
        return this;
    }

    /// <summary>
    /// View states are compared by name, so the id must equal the enum member's name exactly;
    /// nameof keeps the two together through a rename.
    /// </summary>
    public bool IsLevelUpPopupShown() => views.CurrentStateId == nameof(ViewStates.BattlePassLevelUpPopup);

    public BattlePassStep CloseLevelUpPopup()
    {
        Store(level.CloseLevelUpPopup, "Close LevelUpPopup");
        return this;
    }

    /// <summary>A collect that no row of the strip started: the strip then shows the card as it now is.</summary>
    public BattlePassStep CollectFreeReward(int levelNumber)
    {
        // Only the level number is filled in, and the other fields of the DTO keep their defaults.
        // The object is built when the step runs, not at setup.
        Store(
            () => purchase.CollectFreeReward(new BattlePassLevelDto { Level = levelNumber }),
            $"Collect Free Reward for level {levelNumber}"
        );
        return this;
    }

    public BattlePassStep CloseCollectReward()
    {
        Store(CloseCollectRewardAsync, "Close Collect Reward Window");
        return this;
    }

    public BattlePassStep StartBattlePassCompletionTimer()
    {
        Store(battlePass.StartBattlePassCompletionTimer, OnMain);
        return this;
    }

    public bool IsBattlePassWindowOpened() => window.IsOpenedBattlePassWindow();

    /// <summary>
    /// The state is read only while the window is open, so a Tasks state on a closed window does
    /// not count.
    /// </summary>
    public bool IsBattlePassTasksWindowOpened() =>
        window.IsOpenedBattlePassWindow() && mainWindow.State == BattlePassMainWindowState.Tasks;

    /// <summary>
    /// The pattern is false for a null task as well as for an unfinished one, so callers need no
    /// null check of their own.
    /// </summary>
    public bool IsCompletedBattlePassTask(string taskId) => tasks.GetBattlePassTask(taskId) is { IsCompleted: true };

    public bool IsClaimedBattlePassTask(string taskId) => tasks.GetBattlePassTask(taskId) is { IsClaimed: true };

    public bool IsBattlePassFreeRewardClaimed(int levelNumber) => rewards.IsFreeRewardCollected(levelNumber);

    public bool IsBattlePassEnabled() => features.IsBattlePassEnabled;

    /// <summary>
    /// A switched-off feature answers first, and the pass's end is then not looked at.
    /// </summary>
    public bool IsBattlePassEnabledAndNotFinished() => features.IsBattlePassEnabled && !battlePass.BattlePassIsEnded;

    private async Task CloseCollectRewardAsync()
    {
        // The unclaimed rewards are fetched when the step runs, so those that arrived after setup
        // are included. The claim must finish before the popups are shown; if it throws, no popup
        // is shown and the step's task fails with it.
        await unclaimed.Claim(unclaimed.GetUnclaimedRewards());
        await rewardPopups.ShowUnclaimedRewards();
    }
}
