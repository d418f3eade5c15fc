/*
 * Decides where the battle-pass window opens and carries out the switch. The parameterless methods
 * pick a tab or category from the tasks and rewards, then hand over to the specific ones. Those
 * bring the window up first, if it is not already the current view, and then announce the tab
 * through the main window presenter.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.BattlePass;

public sealed class BattlePassPresenter(
    IUiViewSwitchService views,
    IBattlePassMainWindowPresenter window,
    IBattlePassTaskAdapter tasks,
    IBattlePassCategoryTabPresenter tabs,
    IBattlePassAnalytics analytics,
    IBattlePassScrollRewardsPresenter strip,
    IBattlePassCategoryPresenter categories,
    IBattlePassActivePresenter active
) : IBattlePassPresenter
{
    public bool IsOpenedBattlePassWindow() => views.CurrentStateId == nameof(ViewStates.BattlePassWindow);

    public async Task OpenBattlePassWindow()
    {
        // Open means neither claimed nor locked, so a completed task still waiting for its claim
        // counts too. Such a task wins over a waiting level reward, which decides only when no
        // task is open.
        var open = ActiveTasks().FirstOrDefault(IsOpen);
        if (strip.GetReadyToClaimLevel() is not null && open is null)
            await OpenBattlePassMainWindow(ScrollRewardsAnimationType.SnapToRewardOrLevel, withoutUpdate: false);
        else if (open is not null)
            await OpenBattlePassTaskWindow(open.CategoryId);
        else
            await OpenBattlePassTaskWindow();
    }

    public async Task OpenBattlePassMainWindow(ScrollRewardsAnimationType animationType, bool withoutUpdate)
    {
        // Both settings must be in place before the window shows, since the strip uses them as it
        // opens.
        strip.AnimationType = animationType;
        strip.OpenWithoutUpdate = withoutUpdate;
        await Show();
        window.SetState(BattlePassMainWindowState.Main);
    }

    public Task OpenBattlePassTaskWindow()
    {
        var active = categories.GetBattlePassCategories();
        // Falls back in steps: a category with an open task, then one with unclaimed but locked
        // tasks, then simply the first. If A is all claimed, B has only locked tasks and C has an
        // open one, C is chosen. An empty list throws.
        var chosen =
            active.FirstOrDefault(category => tasks.GetTaskModels(category.Id).Any(IsOpen))
            ?? active.FirstOrDefault(category => tasks.GetTaskModels(category.Id).Any(task => !task.IsClaimed))
            ?? (active.Count > 0 ? active[0] : throw new ArgumentOutOfRangeException(nameof(categories), "No active category"));
        return OpenBattlePassTaskWindow(chosen.Id);
    }

    public async Task OpenBattlePassTaskWindow(string categoryId)
    {
        await Show();
        window.SetState(BattlePassMainWindowState.Tasks);
        // The category comes last, once the window shows and the tasks tab is set.
        tabs.SwitchCategory(categoryId);
    }

    public async Task OpenBattlePassOfferWindow()
    {
        if (!active.IsActiveWindowState(BattlePassMainWindowState.Offer))
            return;
        await Show();
        window.SetState(BattlePassMainWindowState.Offer);
    }

    public Task CloseBattlePassWindow() => views.SwitchToPrevious();

    public async Task ShowGuide()
    {
        await views.SwitchTo(ViewStates.BattlePassInstructionPopup);
        analytics.SendOnShowInstruction();
    }

    private async Task Show()
    {
        // Skips the switch when the window is already current, so changing tabs does not open it
        // again.
        if (!IsOpenedBattlePassWindow())
            await views.SwitchTo(ViewStates.BattlePassWindow);
    }

    private IEnumerable<IBattlePassTaskModel> ActiveTasks() =>
        categories.GetBattlePassCategories().SelectMany(category => tasks.GetTaskModels(category.Id));

    private static bool IsOpen(IBattlePassTaskModel task) => !task.IsClaimed && !task.IsLocked;
}
