/*
 * Runs two milestones side by side: one highlights the pass's tasks until they are done, the other
 * coaches the player through mining and delivery. The coaching in TriggerTasks is three tasks
 * under one linked token source: a watcher that cancels it when the order has all it wants, and
 * two endless loops that stop only through that token. DeliveryWindowSteps picks a page from the
 * state of locomotives, mine and stock, while DeliveryCompleted brings the player back to the
 * delivery window, which is what the first loop waits for. The small predicates are read afresh at
 * each call, so pages can close as soon as the state changes.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The third iron-mine order, which wants coal from the coal mine, taught beside the pass's tasks for it: the tasks are highlighted
/// until done, while the guide explains in the delivery window what to do about the coal and, once there is enough, leads the
/// player back to the delivery. It ends when the order is completed.
/// </summary>
public sealed class MiningAndDeliveryPhase(
    ShowTutorialWindowStep windowStep,
    HighlightStep highlightStep,
    WaitToHudStep changeCameraStep,
    BattlePassActiveStep battlePassActiveStep,
    ResourceTransitionStep resourceTransitionStep,
    BattlePassStep battlePassStep,
    DeliveryOrderStep deliveryOrderStep,
    WhileStep whileStep,
    MiningOrderStep miningOrderStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    LocomotiveStep locomotiveStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    CountablesStep countablesStep,
    TutorialButtonStep tutorialButtonStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.MiningAndDeliveryPhase.PhaseName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/MiningAndDeliveryTutorial";

    public override string Name => PhaseName;

    private string Order => TutorialConfigService.Iron_mine_3_Order;

    private string Mine => TutorialConfigService.Coal_MiningOrder;

    /// <summary>
    /// Both milestones start together and neither may count on the other having gone first; the
    /// phase's run ends only when both have ended.
    /// </summary>
    protected override Task RunImpl(CancellationToken cancellationToken) =>
        Task.WhenAll(
            RunMilestone(
                Constants.MiningAndDeliveryPhase.MiningAndDeliveryTutorialHighlightTasks,
                HighlightAndWaitTasks,
                cancellationToken
            ),
            RunMilestone(Constants.MiningAndDeliveryPhase.MiningAndDeliveryTutorialTriggerTasks, TriggerTasks, cancellationToken)
        );

    protected override Task CompletePhase(CancellationToken cancellationToken) => BaseMilestoneSetup(cancellationToken);

    private async Task BaseMilestoneSetup(CancellationToken token)
    {
        // Called from both milestones and from CompletePhase, so the category and tasks are open
        // whichever runs first. The iron_mine_2 task is unlocked too, although nothing here
        // highlights or waits for it.
        await battlePassActiveStep.UnLockCategory(TutorialConfigService.BattlePassCategoryOrders).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_mining_tutorial_iron_mine_coal).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_complete_stage_tutorial_iron_mine_3).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_complete_stage_tutorial_iron_mine_2).Run(token);
    }

    private async Task HighlightAndWaitTasks(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            var hudButton = TutorialConfigService.BattlePassHudButton;
            await highlightStep.Highlight(hudButton).Run(token);
            // The tasks are taken strictly in this order: the second is highlighted only when the
            // wait for the first is over, even if the player completed it earlier.
            foreach (
                var task in new[]
                {
                    TutorialConfigService.BP_task_mining_tutorial_iron_mine_coal,
                    TutorialConfigService.BP_task_complete_stage_tutorial_iron_mine_3,
                }
            )
            {
                await highlightStep.Highlight(task).Run(token);
                await battlePassStep.WaitToCompleteBattlePassTask(task).Run(token);
                await highlightStep.Unhighlight(task).Run(token);
            }
            // The HUD button stays highlighted across both tasks. A cancelled run skips this line,
            // and the highlights then last until UnhighlightAll in FinishImpl.
            await highlightStep.Unhighlight(hudButton).Run(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }

    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
    }

    private bool HasMiningJobCompleted() => waitOrderCompleteStep.HasMiningJobCompleted(Mine);

    private bool IsProcessMiningForOrder() => waitOrderCompleteStep.IsProcessMiningForOrder(Mine);

    private bool IsProcessMiningForOrderAll() => waitOrderCompleteStep.IsProcessMiningForOrderAll(Mine);

    private bool IsDeliveryOrderProgressCompleted() => deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order);

    /// <summary>
    /// The amount asked for is what the order still lacks plus a margin: with 30 units left,
    /// HasResource(0) asks for 30 and an overflow of 10 asks for 40. The need shrinks as deliveries
    /// arrive, so the answer can change without any new mining.
    /// </summary>
    private bool HasResource(int overflow) =>
        countablesStep.HasResource(
            TutorialConfigService.Iron_mine_3_ResourceId,
            overflow + deliveryOrderStep.GetLeftProgress(Order)
        );

    private bool IsFree() => locomotiveStep.HasAvailableLocomotive();

    private bool IsWindowOpen() => deliveryOrderStep.IsOpenedDeliveryWindow();

    private async Task TriggerTasks(CancellationToken token)
    {
        // A finished order is no longer among the orders, so its completion would never come.
        if (waitOrderCompleteStep.IsOrderFinished(Order))
            return;
        try
        {
            await windowStep.LoadWindow(PrefabPath, token);
            await BaseMilestoneSetup(token);
            await changeCameraStep.Wait().Run(token);
            // Cancelling inner stops the three tasks without touching the phase's token, while
            // cancelling the phase's token stops them as well. The source is disposed only after
            // all three have ended, since WhenAll is awaited within its scope.
            using var inner = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAll(WaitDeliveryCompleted(inner), DeliveryWindowSteps(inner.Token), DeliveryCompleted(inner.Token));
        }
        catch (OperationCanceledException) { }
        finally
        {
            // Releases the window on completion and on cancellation alike; the early return above
            // never gets here, as it comes before the window is loaded.
            windowStep.ReleaseWindow();
        }
    }

    /// <summary>Once the order has all it wants, the coaching of both loops is over.</summary>
    private async Task WaitDeliveryCompleted(CancellationTokenSource inner)
    {
        try
        {
            await waitOrderCompleteStep.WaitDeliveryOrderComplete(Order).Run(inner.Token);
            // This is the normal way out for both coaching loops, which have no end condition of
            // their own.
            inner.Cancel();
        }
        catch (OperationCanceledException) { }
    }

    private async Task DeliveryWindowSteps(CancellationToken token)
    {
        try
        {
            await deliveryOrderStep.WaitLastOpenedDeliveryPoint(Order).Run(token);
            await deliveryOrderStep.WaitToOpenDeliveryWindow().Run(token);
            // Runs at most once, before the loop, and only when the player could act on it: a
            // locomotive is free, no mining job is running or waiting, and the stock doesn't cover
            // the need.
            if (IsFree() && !IsProcessMiningForOrder() && !HasMiningJobCompleted() && !HasResource(0))
                await RunNoResourceBranch(token);
            while (true)
            {
                token.ThrowIfCancellationRequested();
                await Wait.Until(IsWindowOpen, token);
                // The flags are read once per pass so that the choice below rests on one set of
                // values; the predicates inside the branches read the live state again.
                var free = IsFree();
                var mining = IsProcessMiningForOrder();
                var allMining = IsProcessMiningForOrderAll();
                var mined = HasMiningJobCompleted();
                var complete = IsDeliveryOrderProgressCompleted();
                var enough = HasResource(0);
                // The order of the cases matters: a finished mining job comes first, so with mined
                // true and a locomotive free, page 5 is shown and not page 4 or 6.
                if (mined)
                    await RunNoResourcesAnyAtMineCompleted(token);
                else if (!free && allMining)
                    await RunAllBusyAndAnyAtMine(token);
                else if (free && mining)
                    await RunAnyFreeAndAnyAtMine(token);
                else if (free && !mining && enough && !complete)
                    await RunSendLocoTo(token);
            }
        }
        catch (OperationCanceledException) { }
    }

    private Task RunNoResourceBranch(CancellationToken token) =>
        Branch(async () =>
        {
            SendAnalytics("01_character_no_resources");
            await windowStep.Show(0).Run(token);
            await windowStep.Show(1).Run(token);
            SendAnalytics("02_click_plus");
            var transition = resourceTransitionStep.ShowTransitionToOrderResource(TutorialConfigService.Iron_mine_3_ResourceId);
            // The transition and page 2 are combined in one step, so the closing event is sent
            // only when that step has ended.
            await whileStep.WhileTaskNoCompleted(transition, windowStep.Show(2)).Run(token);
            SendAnalytics("03_click_transition_to_resource_popup");
        });

    private Task RunNoResourcesAnyAtMineCompleted(CancellationToken token) =>
        Branch(async () =>
        {
            SendAnalytics("06_collect_resources");
            // Page 5 holds while the window is open and the finished job remains. If the player
            // closes the window, the branch ends and the loop waits for it to be opened again.
            await whileStep.While(() => IsWindowOpen() && HasMiningJobCompleted(), windowStep.Show(5)).Run(token);
        });

    private Task RunAllBusyAndAnyAtMine(CancellationToken token) =>
        Branch(async () =>
        {
            SendAnalytics("04_trains_in_progress");
            // The predicate repeats the conditions that chose this branch and adds the open window
            // and the finished job, so the page gives way as soon as a locomotive is freed or the
            // coal is ready.
            await whileStep
                .While(
                    () => IsWindowOpen() && !IsFree() && IsProcessMiningForOrderAll() && !HasMiningJobCompleted(),
                    windowStep.Show(3)
                )
                .Run(token);
        });

    private Task RunAnyFreeAndAnyAtMine(CancellationToken token) =>
        Branch(async () =>
        {
            SendAnalytics("05_character_wait_for_completion");
            // If the player sends the last free locomotive, IsFree turns false and page 4 ends;
            // the next pass can then choose page 3 when all of them are mining.
            await whileStep
                .While(
                    () => IsWindowOpen() && IsFree() && IsProcessMiningForOrder() && !HasMiningJobCompleted(),
                    windowStep.Show(4)
                )
                .Run(token);
        });

    private Task RunSendLocoTo(CancellationToken token) =>
        Branch(() =>
            whileStep.While(() => IsWindowOpen() && IsFree() && !IsProcessMiningForOrder(), windowStep.Show(6)).Run(token)
        );

    /// <summary>Back to the delivery once there is enough coal, through the order's tutorial button unless the mine is open.</summary>
    private async Task DeliveryCompleted(CancellationToken token)
    {
        try
        {
            while (true)
            {
                token.ThrowIfCancellationRequested();
                // Waits for the need plus the configured overflow, not just the need, so this loop
                // may call for the return later than DeliveryWindowSteps starts to count the stock
                // as enough.
                await Wait.Until(() => HasResource(TutorialConfigService.NotEnough_Resource_Overflow), token);
                if (miningOrderStep.IsOpenedMiningWindow())
                {
                    await Wait.Seconds(1, token);
                    await miningOrderStep.CloseMiningWindow().Run(token);
                }
                else
                {
                    await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.Delivery).Run(token);
                    // The stock may have changed while the button waited for its click. With 30
                    // left and an overflow of 10, a stock that fell from 40 to 35 fails here, so
                    // the mine is opened and the wait starts over.
                    if (!HasResource(TutorialConfigService.NotEnough_Resource_Overflow))
                    {
                        await miningOrderStep.OpenMiningWindow(Mine).Run(token);
                        continue;
                    }
                }
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
                SendAnalytics("06_tap_mine_redirect_to_order");
                await windowStep.Show(7).Run(token);
                // Opening this window makes IsWindowOpen true, which lets DeliveryWindowSteps go
                // on with its next pass.
                await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
            }
        }
        catch (OperationCanceledException)
        {
            // Also logged when the lesson ends well, because WaitDeliveryCompleted stops this loop
            // by cancelling its token.
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }

    private async Task Branch(Func<Task> body)
    {
        // A cancellation inside a page stops here and doesn't reach DeliveryWindowSteps; the token
        // check at the top of its loop is what then ends it.
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }
}
