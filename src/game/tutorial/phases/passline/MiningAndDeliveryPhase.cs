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
    BattlePassStep battlePassStep,
    DeliveryOrderStep deliveryOrderStep,
    MiningOrderStep miningOrderStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    TutorialButtonStep tutorialButtonStep,
    CoalShortageCoaching coaching
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.MiningAndDeliveryPhase.PhaseName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/MiningAndDeliveryTutorial";

    public override string Name => PhaseName;

    private string Order => coaching.Order;

    private string Mine => coaching.Mine;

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

    private bool HasResource(int overflow) => coaching.HasResource(overflow);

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
            // Before the orders' list opens an order is found on the map alone: the player is led to its pin, as a new order or, at a
            // start that finds coal already delivered, as one that still wants more.
            if (!coaching.IsDeliveryOrderProgressCompleted() && !coaching.IsWindowOpen())
                await LeadToTheOrder(deliveryOrderStep.IsDeliveryInProcess(Order) ? UnderWayPage : NewOrderPage, token);
            using (var inner = CancellationTokenSource.CreateLinkedTokenSource(token))
            {
                await Task.WhenAll(
                    coaching.WaitDeliveryCompleted(inner),
                    coaching.DeliveryWindowSteps(new(windowStep, SendAnalytics, GetInfo), inner.Token),
                    DeliveryCompleted(inner.Token)
                );
            }
            // The order has all it asked for: whenever its window is closed before it is completed, the player is led back to it.
            for (var led = false; !waitOrderCompleteStep.IsOrderFinished(Order); led = true)
            {
                await Wait.Until(() => waitOrderCompleteStep.IsOrderFinished(Order) || !coaching.IsWindowOpen(), token);
                if (waitOrderCompleteStep.IsOrderFinished(Order))
                    break;
                await LeadToTheOrder(FullOrderPage, token, again: led);
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    // The lesson's pages that lead over the map to the order, after those that the delivery window's branches show.
    private const int NewOrderPage = 8;
    private const int FullOrderPage = 11;
    private const int UnderWayPage = 12;

    /// <summary>The camera comes to the iron mine and the guide points at the order's pin, which opens its window.</summary>
    private Task LeadToTheOrder(int page, CancellationToken token, bool again = false) =>
        LessonLead.PointThenOpen(
            new LessonLeadSteps(windowStep, changeCameraStep, cameraFocusStep),
            TutorialConfigService.Iron_Mine_1_UnfocusPoint,
            page,
            () => !waitOrderCompleteStep.IsOrderFinished(Order),
            coaching.IsWindowOpen,
            () => deliveryOrderStep.OpenDeliveryWindow(Order),
            token,
            again
        );

    /// <summary>Back to the delivery once there is enough coal, through the order's tutorial button unless the mine is open.</summary>
    private async Task DeliveryCompleted(CancellationToken token)
    {
        try
        {
            while (true)
            {
                token.ThrowIfCancellationRequested();
                await Wait.Until(() => HasResource(TutorialConfigService.NotEnough_Resource_Overflow), token);
                if (miningOrderStep.IsOpenedMiningWindow())
                {
                    await Wait.Seconds(1, token);
                    await miningOrderStep.CloseMiningWindow().Run(token);
                }
                else
                {
                    // The button that leads back stands over the coal mine's pin: the camera brings it into view.
                    await changeCameraStep.WaitUntilAllPopupsClosed().Run(token);
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.Resources_Coal_Mine_UnfocusPoint).Run(token);
                    await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.Delivery).Run(token);
                    if (!HasResource(TutorialConfigService.NotEnough_Resource_Overflow))
                    {
                        await miningOrderStep.OpenMiningWindow(Mine).Run(token);
                        continue;
                    }
                }
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
                SendAnalytics("06_tap_mine_redirect_to_order");
                await windowStep.Show(7).Run(token);
                await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
            }
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }
}
