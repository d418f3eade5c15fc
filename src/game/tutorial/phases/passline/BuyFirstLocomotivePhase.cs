/*
 * Runs the lesson as six milestones in a fixed order, each a private method whose body goes
 * through MilestoneBody.Run with the shared tutorial window. Every body except the one that points
 * at the locomotive task asks the game whether its work is already done and ends early if so,
 * which lets a resumed phase pass over steps the player has taken. The first three work in the
 * battle pass and the next two in the shop and on the purchased box. The last runs several waits
 * and hints side by side and stops them through one linked cancellation source. FinishImpl and
 * CompletePhase bring about the phase's end state without showing any page.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// Through the battle pass to the first locomotive: the first task claimed and the level risen, level one's free reward collected,
/// the next task pointed at, the shop's box opened for a fixed locomotive, and the second iron-mine order served with hints in its
/// delivery window. It leaves the shop and the profile to the player.
/// </summary>
public sealed class BuyFirstLocomotivePhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    WaitToHudStep changeCameraStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    BattlePassStep battlePassStep,
    BattlePassActiveStep battlePassActiveStep,
    ShopStep shopStep,
    LootBoxStep lootBoxStep,
    EntryPointStep shopEntryPointStep,
    WhileStep whileStep,
    LockInputStep lockInputStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TipsUnlockStep tipsUnlock,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    SwitchStateStep switchStateStep,
    DeliveryOrderStep deliveryOrderStep,
    LocomotiveStep locomotiveStep,
    TutorialButtonStep tutorialButtonStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuyFirstLocomotivePhase.PhaseName;
    /// <summary>
    /// The page numbers given to windowStep.Show belong to this template. Each milestone that shows
    /// a page loads it first, because the milestone before it may have returned without loading
    /// anything.
    /// </summary>
    public const string TemplatePath = "UI/Tutorial_StoryPass/BuyFirstLocomotiveTutorial";

    /// <summary>The stage under which the delivery's hints report, as the lesson that follows.</summary>
    private const string HintStage = Constants.MiningAndDeliveryPhase.PhaseName;

    public override string Name => PhaseName;

    /// <summary>
    /// The same category is unlocked in BaseMilestoneSetup and then opened, so the two must go on
    /// using one value.
    /// </summary>
    private string Orders => TutorialConfigService.BattlePassCategoryOrders;

    private string HudButton => TutorialConfigService.BattlePassHudButton;

    private string Order => TutorialConfigService.Iron_mine_2_Order;

    private string LootBox => TutorialConfigService.FirstLocomotive_LootboxId;

    /// <summary>
    /// A number despite its name: DeliveryWindowSteps compares it with 0 and 1 to choose a hint.
    /// </summary>
    private int HasLeftProgress => deliveryOrderStep.GetLeftProgress(Order);

    /// <summary>
    /// The order matters: the reward is collected after the task claim that raises the level, and
    /// the box is opened before its locomotive can be collected.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(
            Constants.BuyFirstLocomotivePhase.FirstLocomotiveTutorialOpenBattlePassClaimTask,
            OpenBattlePassClaimTask,
            cancellationToken
        );
        await RunMilestone(
            Constants.BuyFirstLocomotivePhase.FirstLocomotiveTutorialOpenBattlePassClaimReward,
            OpenBattlePassClaimReward,
            cancellationToken
        );
        await RunMilestone(
            Constants.BuyFirstLocomotivePhase.FirstLocomotiveTutorialOpenBattlePassLoco,
            OpenBattlePassLocomotive,
            cancellationToken
        );
        await RunMilestone(Constants.BuyFirstLocomotivePhase.FirstLocomotiveTutorialBuyEpic, BuyEpic, cancellationToken);
        // Entry points are not saved: a resume past the purchase opens the shop and the profile again, as the purchase did.
        await OpenShopAndProfile(cancellationToken);
        await RunMilestone(
            Constants.BuyFirstLocomotivePhase.FirstLocomotiveTutorialWaitAndCollect,
            WaitAndCollect,
            cancellationToken
        );
        await RunMilestone(Constants.BuyFirstLocomotivePhase.FirstLocomotiveTutorialWaitOrder, WaitOrder, cancellationToken);
    }

    /// <summary>
    /// Unlocks everything the milestones would have unlocked on their way, without pages or waits,
    /// so later play doesn't depend on which milestones ran.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await tipsUnlock.Unlock().Run(cancellationToken);
        // This includes the base setup, so all three pass tasks of the phase end up unlocked.
        await LateMilestoneSetup(cancellationToken);
        await OpenShopAndProfile(cancellationToken);
    }

    /// <summary>
    /// Runs on CancellationToken.None, so that a cancelled phase token can't stop the cleanup
    /// halfway.
    /// </summary>
    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        // A milestone cut short may leave a button, task or order highlighted and the map icons
        // hidden, so all of them are reset here whichever one it was.
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(CancellationToken.None);
    }

    /// <summary>
    /// Can run more than once in a single phase: BuyEpic calls it, RunImpl calls it again straight
    /// after, and CompletePhase once more. Anything added here must bear repetition.
    /// </summary>
    private async Task OpenShopAndProfile(CancellationToken token)
    {
        await shopEntryPointStep.Activate(EntryPoint.Store).Run(token);
        await shopEntryPointStep.Activate(EntryPoint.Avatar).Run(token);
    }

    /// <summary>
    /// Called before the pass is opened, so that the window state, the category and the first task
    /// are already unlocked when the player lands on them. Each pass milestone calls it for itself,
    /// as an earlier one may have been skipped.
    /// </summary>
    private async Task BaseMilestoneSetup(CancellationToken token)
    {
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Main).Run(token);
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Tasks).Run(token);
        await battlePassActiveStep.UnLockCategory(Orders).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_Task_tutorial_iron_mine_1).Run(token);
    }

    /// <summary>
    /// Adds the locomotive task and the second mine's task to the base setup. WaitOrder needs the
    /// latter unlocked because it highlights it.
    /// </summary>
    private async Task LateMilestoneSetup(CancellationToken token)
    {
        await BaseMilestoneSetup(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_Task_own_loco_tutorial_first_buy).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_Task_iron_mine_2).Run(token);
    }

    /// <summary>
    /// Not paired inside every milestone: the task claim ends with the icons still hidden, and the
    /// reward or locomotive milestone shows them again.
    /// </summary>
    private async Task HideIcons(CancellationToken token)
    {
        await mapIconDisplayStep.DisableAllIcons().Run(token);
        await mapIconDisplayStep.DisableDeliveryIcons().Run(token);
    }

    private async Task ShowIcons(CancellationToken token)
    {
        await mapIconDisplayStep.EnableAllIcons().Run(token);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(token);
    }

    /// <summary>
    /// The claim is checked at several points because each await gives the player time to claim the
    /// task himself. The later the claim is noticed, the less of the lesson is left out.
    /// </summary>
    private Task OpenBattlePassClaimTask(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                var task = TutorialConfigService.BP_Task_tutorial_iron_mine_1;
                // Checked before anything is locked, hidden or loaded, so this return has nothing
                // to undo.
                if (battlePassStep.IsClaimedBattlePassTask(task))
                {
                    SendAnalytics("skip_open_battle_pass_claim_task_milestone");
                    return;
                }
                // This body doesn't unlock the tips again. BuyEpic does so before it points at the
                // shop, and CompletePhase does so at the end.
                await tipsUnlock.Lock().Run(token);
                // Looked at twice, a frame apart: the window of the order just finished opens a moment after the finish.
                await changeCameraStep.WaitUntilAllPopupsClosed().Run(token);
                // A player who opened the pass himself meanwhile and claimed the task there has done what this lesson asks.
                if (battlePassStep.IsClaimedBattlePassTask(task))
                {
                    // Sends the same event as the first check, so analytics can't tell the two
                    // skips apart. The window isn't loaded and the icons aren't hidden yet.
                    SendAnalytics("skip_open_battle_pass_claim_task_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                await HideIcons(token);
                SendAnalytics("01_new_task_icon");
                await highlightStep.Highlight(HudButton).Run(token);
                await windowStep.Show(1).Run(token);
                await highlightStep.Unhighlight(HudButton).Run(token);
                SendAnalytics("02_tap_new_task");
                // Has to come before the pass is opened on the tasks category, which is one of the
                // things it unlocks.
                await BaseMilestoneSetup(token);
                await battlePassStep.OpenBattlePassOnTasksCategory(Orders).Run(token);
                // Claimed by the player already, the task is neither shown as waiting for its claim nor claimed again, which the
                // pass would refuse: its level-up popup may have come and gone with that claim.
                var claimedByPlayer = battlePassStep.IsClaimedBattlePassTask(task);
                if (!claimedByPlayer)
                {
                    SendAnalytics("03_focus_bp_task_reward");
                    await windowStep.Show(2).Run(token);
                    SendAnalytics("04_tap_get_reward");
                }
                // Input stays locked from the claim until the level-up popup is settled, so a tap
                // can't come between the two.
                await lockInputStep.Lock().Run(token);
                // The claim is read again because page 2 was on screen in the meantime. If the
                // task was unclaimed before the page and claimed during it, claimedByPlayer is
                // false but the second test is true, so ClaimTask isn't called twice. That path
                // also accepts that no popup comes, where the other branch waits for one.
                if (claimedByPlayer || battlePassStep.IsClaimedBattlePassTask(task))
                    await battlePassStep.WaitForLevelUpPopupOrRest().Run(token);
                else
                {
                    await battlePassStep.ClaimTask(task).Run(token);
                    await battlePassStep.WaitForBattlePassLevelUpPopup().Run(token);
                }
                await lockInputStep.Unlock().Run(token);
                // Without a popup there is nothing for page 3 to point at, so the milestone ends
                // here and events 05 and 06 aren't sent.
                if (!battlePassStep.IsLevelUpPopupShown())
                    return;
                SendAnalytics("05_focus_new_bp_level");
                await windowStep.Show(3).Run(token);
                await battlePassStep.CloseLevelUpPopup().Run(token);
                SendAnalytics("06_tap_bp_new_level");
            }
        );

    private Task OpenBattlePassClaimReward(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                var level = TutorialConfigService.BattlePassRewardLevel;
                // The level comes from the config and is the same one collected below, so a start
                // after the collection takes this exit.
                if (battlePassStep.IsBattlePassFreeRewardClaimed(level))
                {
                    SendAnalytics("skip_open_battle_pass_claim_reward_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                await HideIcons(token);
                await BaseMilestoneSetup(token);
                // Opened on the main state, unlike the other pass milestones, which open it on the
                // tasks category.
                await battlePassStep.OpenBattlePassOnMain().Run(token);
                SendAnalytics("07_focus_reward");
                await windowStep.Show(4).Run(token);
                SendAnalytics("08_tap_reward");
                // The reward is collected by this call once page 4 is over. Showing the page
                // doesn't collect anything.
                await battlePassStep.CollectFreeReward(level).Run(token);
                await ShowIcons(token);
            }
        );

    /// <summary>
    /// Has no skip check, so it shows its pages again whenever it is run. It changes no progress
    /// beyond unlocking, and leaves the purchase itself to BuyEpic.
    /// </summary>
    private Task OpenBattlePassLocomotive(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                var task = TutorialConfigService.BP_Task_own_loco_tutorial_first_buy;
                await HideIcons(token);
                await windowStep.LoadWindow(TemplatePath, token);
                await BaseMilestoneSetup(token);
                await battlePassActiveStep.UnLockTask(task).Run(token);
                // Three cases: a closed pass is opened straight on the tasks; a pass open
                // elsewhere gets page 6 and a highlighted tab first; a pass already on the tasks
                // goes directly to page 13.
                if (!battlePassStep.IsBattlePassWindowOpened())
                    await battlePassStep.OpenBattlePassOnTasksCategory(Orders).Run(token);
                else if (!battlePassStep.IsBattlePassTasksWindowOpened())
                {
                    await highlightStep.Highlight(TutorialConfigService.BattlePassTaskTabButton).Run(token);
                    await windowStep.Show(6).Run(token);
                    await battlePassStep.OpenBattlePassOnTasksCategory(Orders).Run(token);
                    await highlightStep.Unhighlight(TutorialConfigService.BattlePassTaskTabButton).Run(token);
                }
                // Sent in all three cases, including those where the tab was never pointed at.
                SendAnalytics("09_focus_bp_tasks_tab");
                await windowStep.Show(13).Run(token);
                // The highlight covers page 7 only; page 13 is shown before it.
                await highlightStep.Highlight(task).Run(token);
                await windowStep.Show(7).Run(token);
                await highlightStep.Unhighlight(task).Run(token);
                SendAnalytics("10_bp_second_task");
                await ShowIcons(token);
                // Returns to the default view, since the next milestone starts from the shop icon
                // and not from the pass.
                await switchStateStep.SwitchToDefaultViewState().Run(token);
            }
        );

    private Task BuyEpic(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // Asks about the locomotive, not the box. It is the same id that is handed to
                // OpenLootBoxWithItem below, so a finished purchase is recognised on the next
                // start.
                if (lootBoxStep.IsLocomotiveItemPurchased(TutorialConfigService.FirstLocomotive_LocomotiveId))
                {
                    await OpenShopAndProfile(token);
                    SendAnalytics("skip_buy_epic_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                // The shop's entry point must be active before page 8 points at its icon.
                await OpenShopAndProfile(token);
                await tipsUnlock.Unlock().Run(token);
                SendAnalytics("11_focus_shop_icon");
                await windowStep.Show(8).Run(token);
                SendAnalytics("12_tap_shop");
                await shopStep.OpenShopWithTrainsCategory().Run(token);
                SendAnalytics("13_focus_regular_container");
                // The two stores use different pages for the container: 17 for the new one, 9 for
                // the other.
                await windowStep.Show(shopStep.UseNewStore ? 17 : 9).Run(token);
                SendAnalytics("14_tap_container");
                await lootBoxStep.ShowLootBox(LootBox).Run(token);
                // The box's screen comes a little later; the page's button must not be pressed before it is there to answer.
                await Wait.Until(() => lootBoxStep.IsSelected(LootBox), token);
                SendAnalytics("15_focus_buy");
                await windowStep.Show(10).Run(token);
                SendAnalytics("16_tap_buy");
                // The locomotive's id is passed along with the box, so the content is chosen here
                // and doesn't vary between players.
                await lootBoxStep.OpenLootBoxWithItem(LootBox, TutorialConfigService.FirstLocomotive_LocomotiveId).Run(token);
            }
        );

    private Task WaitAndCollect(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // Outside the claim state there is nothing to collect. The box is still marked as
                // shown, so both ways out of this milestone leave the same mark.
                if (!lootBoxStep.IsClaimLocomotiveState())
                {
                    await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                    SendAnalytics("skip_wait_and_collect_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics("17_focus_collect");
                await windowStep.Show(11).Run(token);
                SendAnalytics("18_tap_collect");
                await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                await lootBoxStep.SwitchToDefault().Run(token);
            }
        );

    /// <summary>
    /// Finishing the order saves before this milestone is marked; a start that finds it already finished ends the milestone at once,
    /// where waiting for a completion of an order that is gone would wait for ever.
    /// </summary>
    private Task WaitOrder(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                // Runs before the finished check, so the tasks are unlocked even when the
                // milestone ends at once.
                await LateMilestoneSetup(token);
                if (deliveryOrderStep.IsDeliveryFinished(Order))
                    return;
                await windowStep.LoadWindow(TemplatePath, token);
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.FirstLocomotive_FocusPoint).Run(token);
                await highlightStep.Highlight(TutorialConfigService.BP_Task_iron_mine_2).Run(token);
                await highlightStep.Highlight(Order).Run(token);
                // The linked source is cancelled either by the phase's token or by
                // WaitDeliveryOrderComplete, and either one ends all the hints.
                using (var delivery = CancellationTokenSource.CreateLinkedTokenSource(token))
                {
                    // Waits for all five tasks, and some of them loop until cancelled. Each
                    // catches its own cancellation; if one let it out, WhenAll would throw and a
                    // normally completed order would look like a cancelled phase.
                    await Task.WhenAll(
                        WaitDeliveryOrderComplete(token, delivery),
                        WaitToClickOn(TutorialButtonType.Mining, delivery.Token),
                        DeliveryWindowSteps(delivery.Token),
                        WaitToClickOn(TutorialButtonType.Storage, delivery.Token),
                        LeadToTheOrder(delivery.Token)
                    );
                }
                // Uses the outer token, because the linked one has been cancelled by now.
                await LeadToTheFullOrder(token);
                // Complete and finished are two states: complete means the order has all it asked
                // for, finished means it has been closed. The wait above was for the first, this
                // one is for the second.
                await waitOrderCompleteStep.WaitDeliveryOrderFinished(Order).Run(token);
                await changeCameraStep.Wait().Run(token);
                await highlightStep.Unhighlight(TutorialConfigService.BP_Task_iron_mine_2).Run(token);
                await highlightStep.Unhighlight(Order).Run(token);
            }
        );

    /// <summary>The page that points at the order's pin, for a player who is on the map with a train free and the order closed.</summary>
    public const int OrderPinPage = 18;

    /// <summary>The page that points at the order's pin once it has all it asked for, to be completed.</summary>
    public const int FullOrderPage = 19;

    /// <summary>
    /// The order has all it asked for: until it is completed, whenever its window is closed, the camera comes to the order and the
    /// guide points at its pin, for the order is found on the map alone before the orders' list opens.
    /// </summary>
    private async Task LeadToTheFullOrder(CancellationToken token)
    {
        var led = false;
        while (!deliveryOrderStep.IsDeliveryFinished(Order))
        {
            // Wakes on either of two events, so the finished state has to be tested again before
            // the guide is shown.
            await Wait.Until(
                () => deliveryOrderStep.IsDeliveryFinished(Order) || !deliveryOrderStep.IsOpenedDeliveryWindow(),
                token
            );
            if (deliveryOrderStep.IsDeliveryFinished(Order))
                return;
            await LessonLead.PointThenOpen(
                new LessonLeadSteps(windowStep, changeCameraStep, cameraFocusStep),
                TutorialConfigService.Iron_Mine_1_UnfocusPoint,
                FullOrderPage,
                () => !deliveryOrderStep.IsDeliveryFinished(Order),
                deliveryOrderStep.IsOpenedDeliveryWindow,
                () => deliveryOrderStep.OpenDeliveryWindow(Order),
                token,
                again: led
            );
            // From the second round on, LessonLead is told that it is repeating the lead.
            led = true;
        }
    }

    /// <summary>
    /// Until the order has all it asked for, the player is never left to look for it, at the first start or at any later one: while a
    /// train is free and the order's window is closed, the camera comes to the order and the guide points at its pin.
    /// </summary>
    private async Task LeadToTheOrder(CancellationToken token)
    {
        try
        {
            var led = false;
            while (true)
            {
                token.ThrowIfCancellationRequested();
                // Tested before any waiting, so a player who starts with a free train and a closed
                // window is led at once.
                if (Wanted() && !deliveryOrderStep.IsOpenedDeliveryWindow())
                {
                    await LessonLead.PointThenOpen(
                        new LessonLeadSteps(windowStep, changeCameraStep, cameraFocusStep),
                        // The view of the iron mine, where its pin stands in the middle of the screen.
                        TutorialConfigService.Iron_Mine_1_UnfocusPoint,
                        OrderPinPage,
                        Wanted,
                        deliveryOrderStep.IsOpenedDeliveryWindow,
                        () => deliveryOrderStep.OpenDeliveryWindow(Order),
                        token,
                        again: led
                    );
                    led = true;
                }
                // Holds the loop until guidance is needed again. With the only free train sent
                // out, Wanted is false and nothing is shown until a train is free once more.
                await Wait.Until(() => !deliveryOrderStep.IsOpenedDeliveryWindow() && Wanted(), token);
            }
        }
        catch (OperationCanceledException) { }

        // Looks at the progress and not at the finish, so this lead stops once the order is full
        // and LeadToTheFullOrder takes over.
        bool Wanted() => !deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order) && locomotiveStep.HasAvailableLocomotive();
    }

    /// <summary>
    /// Waits on the phase's token and cancels the other one. If the phase itself is cancelled, the
    /// linked source already is too, so the catch has nothing to stop.
    /// </summary>
    private async Task WaitDeliveryOrderComplete(CancellationToken token, CancellationTokenSource delivery)
    {
        try
        {
            await waitOrderCompleteStep.WaitDeliveryOrderComplete(Order).Run(token);
            delivery.Cancel();
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }

    /// <summary>A player who goes to the mines or the storage before the order has any delivery is shown the pass's tasks.</summary>
    private async Task WaitToClickOn(TutorialButtonType button, CancellationToken token)
    {
        try
        {
            // Read once, when the hints start: on a resume with a delivery already made, the
            // button isn't watched at all.
            if (deliveryOrderStep.GetDeliveryOrderProgress(Order) >= 1)
                return;
            await tutorialButtonStep.WaitToClickOnButton(button).Run(token);
            // The order may become complete while the click is awaited; this check keeps the page
            // from opening after that.
            token.ThrowIfCancellationRequested();
            SendAnalytics(HintStage, "07_focus_task");
            await highlightStep.Highlight(HudButton).Run(token);
            await windowStep.Show(12).Run(token);
            await highlightStep.Unhighlight(HudButton).Run(token);
            await battlePassStep.OpenBattlePassOnTasksCategory(Orders).Run(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }

    private async Task DeliveryWindowSteps(CancellationToken token)
    {
        try
        {
            // Nothing is hinted before this delivery point has been opened, after which the loop
            // follows each opening of the window.
            await deliveryOrderStep.WaitLastOpenedDeliveryPoint(Order).Run(token);
            while (true)
            {
                await deliveryOrderStep.WaitToOpenDeliveryWindow().Run(token);
                // Hint swallows cancellation and returns normally, so the loop has to look at the
                // token itself or it might not end.
                token.ThrowIfCancellationRequested();
                var available = locomotiveStep.HasAvailableLocomotive();
                var busy = locomotiveStep.HasBusyLocomotive();
                // These values only choose the page; the conditions given to Hint read the state
                // afresh. With 2 left and two free trains, page 14 is shown. Once one is sent, a
                // train is busy and page 14's condition fails, so the next round picks page 16.
                // Once both are out, none is available and page 15 follows. The last branch is
                // reached only by a negative count with a train free, and its one-frame wait keeps
                // the loop from spinning.
                var left = HasLeftProgress;
                if (available && !busy && left >= 1)
                    await Hint("08_can_send_two_trains", 14, () => IsWindowOpen() && Available() && !Busy(), token);
                else if (left == 0 || !available)
                    await Hint(
                        "09_trains_in_progress",
                        15,
                        () => IsWindowOpen() && (!Available() || HasLeftProgress == 0),
                        token
                    );
                else if (left >= 1 && available && busy)
                    await Hint("10_one_more_train", 16, () => IsWindowOpen() && Available() && Busy(), token);
                else
                    await Wait.NextFrame(token);
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// This and the two members below are read again on each evaluation of a hint's condition, so a
    /// hint ends when the window closes or the trains change.
    /// </summary>
    private bool IsWindowOpen() => deliveryOrderStep.IsOpenedDeliveryWindow();

    private bool Available() => locomotiveStep.HasAvailableLocomotive();

    private bool Busy() => locomotiveStep.HasBusyLocomotive();

    /// <summary>
    /// Reports under HintStage, not under this phase's own stage, and returns when the condition
    /// turns false so that the caller can choose the next page.
    /// </summary>
    private async Task Hint(string step, int page, Func<bool> condition, CancellationToken token)
    {
        try
        {
            SendAnalytics(HintStage, step);
            await whileStep.While(condition, windowStep.Show(page)).Run(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }
}
