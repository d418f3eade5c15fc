using Quarrin.Adapters.Tutorial;
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first delivery on the road to Washington, used to show the pass's task list: three tasks highlighted one after another until
/// each is done, and a hint in the delivery window while the player owns few locomotives. It ends when the order is finished.
/// </summary>
public sealed class RoadToWashingtonPhase(
    ShowTutorialWindowStep windowStep,
    BattlePassActiveStep battlePassActiveStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    SkipTask skipTask,
    DeliveryOrderStep deliveryOrderStep,
    HighlightStep highlightStep,
    BattlePassStep battlePassStep,
    WhileStep whileStep,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService,
    LocomotiveStep locomotiveStep,
    WaitToHudStep waitToHudStep,
    CameraFocusStep cameraFocusStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.RoadToWashingtonPhase.PhaseName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/RoadToWashingtonTutorial";

    public override string Name => PhaseName;

    private string Order => TutorialConfigService.Road_to_washington_1_Order;

    private string[] Tasks =>
        [
            TutorialConfigService.BP_task_own_loco_tutorial_second_buy,
            TutorialConfigService.BP_task_mining_tutorial_iron_ore,
            TutorialConfigService.BP_task_complete_stage_road_to_washington_1,
        ];

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.RoadToWashingtonPhase.RoadToWashingtonTutorialUnlockTask, UnlockBattlePassTask, cancellationToken);

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await BaseMilestoneSetup(cancellationToken);
        await UnhighlightAll(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private async Task BaseMilestoneSetup(CancellationToken token)
    {
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Main).Run(token);
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Tasks).Run(token);
        await battlePassActiveStep.UnLockCategory(TutorialConfigService.BattlePassCategoryMining).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_complete_stage_road_to_washington_1).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_mining_tutorial_iron_ore).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_own_loco_tutorial_second_buy).Run(token);
    }

    /// <summary>The tasks' highlights only; the pass button's stays until a later lesson takes it.</summary>
    private async Task UnhighlightAll(CancellationToken token)
    {
        foreach (var task in Tasks)
            await highlightStep.Unhighlight(task).Run(token);
    }

    private async Task UnlockBattlePassTask(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            await windowStep.LoadWindow(PrefabPath, token);
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAll(
                WaitDeliveryOrderFinished(linked),
                LocomotiveTrigger(linked.Token),
                HighlightAndWaitTasks(linked.Token),
                LeadToTheOrder(linked.Token),
                LeadToThePass(linked.Token)
            );
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    private async Task WaitDeliveryOrderFinished(CancellationTokenSource linked)
    {
        try
        {
            await waitOrderCompleteStep.WaitDeliveryOrderFinished(Order).Run(linked.Token);
            linked.Cancel();
        }
        catch (OperationCanceledException) { }
    }

    // The pages that point at the order's pin: to hear it out, whenever a free train can take it what is in stock, and once it has
    // all it asked for.
    private const int NewOrderPage = 1;
    private const int SendPage = 2;
    private const int FullOrderPage = 3;

    /// <summary>
    /// Before the orders' list opens an order is found on the map alone: until it is finished, whenever its window is closed and
    /// the player can do something for it (hear it out first, send a free train with what is in stock, or complete it), the camera
    /// comes to the order and the guide points at its pin.
    /// </summary>
    private async Task LeadToTheOrder(CancellationToken token)
    {
        int? led = null;
        try
        {
            while (true)
            {
                await Wait.Until(() => Page() is not null && !deliveryOrderStep.IsOpenedDeliveryWindow(), token);
                var page = Page()!.Value;
                // The same lead again waits a while for the player's own way; a new reason to go to the order comes at once.
                var again = led == page;
                await LessonLead.PointThenOpen(
                    new LessonLeadSteps(windowStep, waitToHudStep, cameraFocusStep),
                    TutorialConfigService.SecondLocomotive_FocusPoint,
                    page,
                    () => Page() == page,
                    deliveryOrderStep.IsOpenedDeliveryWindow,
                    () => deliveryOrderStep.OpenDeliveryWindow(Order),
                    token,
                    again
                );
                led = page;
                await Wait.Until(() => !deliveryOrderStep.IsOpenedDeliveryWindow(), token);
            }
        }
        catch (OperationCanceledException) { }

        // The order is first pointed at to be heard out; after that, only when there is something to do for it: one whose last
        // loads are still on their way cannot be completed yet. While the player has fewer locomotives than the lesson wants, the
        // pass's highlighted tasks lead, the second box's among them, and the shop is left free for it.
        int? Page() =>
            deliveryOrderStep.IsDeliveryFinished(Order) ? null
            : locomotiveStep.GetLocomotivesCount() < TutorialConfigService.RoadToWashingtonPhase_LocomotiveCount ? null
            : deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order)
                ? (deliveryOrderStep.IsDeliveryOrderCompleted(Order) ? FullOrderPage : null)
            : !locomotiveStep.HasAvailableLocomotive() ? null
            : deliveryOrderStep.GetResourceAmount(Order) > 0 ? SendPage
            : led is null && deliveryOrderStep.GetDeliveryOrderProgress(Order) == 0 ? NewOrderPage
            : null;
    }

    // The page that points at the pass's button on the map, and the one that shows the locomotive task's go-to in the pass.
    public const int PassButtonPage = 4;
    public const int TaskGoToPage = 5;

    /// <summary>How long, in seconds, the map is at rest before the guide points at the pass's button.</summary>
    private const double Settle = 0.5;

    /// <summary>
    /// While the player has fewer locomotives than the road wants, its pin has nothing to show him, and the next step is the pass's
    /// task for a locomotive: whenever the map is at rest the guide points at the pass's button, whose press opens the pass on the
    /// mining tasks, and there she shows that task's go-to, which leads to the shop. A player who leaves the pass without it is
    /// given time of his own before being led again.
    /// </summary>
    private async Task LeadToThePass(CancellationToken token)
    {
        var task = TutorialConfigService.BP_task_own_loco_tutorial_second_buy;
        var mining = TutorialConfigService.BattlePassCategoryMining;
        bool Wanted() =>
            !deliveryOrderStep.IsDeliveryFinished(Order)
            && locomotiveStep.GetLocomotivesCount() < TutorialConfigService.RoadToWashingtonPhase_LocomotiveCount
            && !battlePassStep.IsCompletedBattlePassTask(task);
        try
        {
            while (Wanted())
            {
                // The camera's tour of what the last order opened holds the input a while: the guide points at once all the same,
                // and her page's press opens the pass at once, as an answer to it, the tour going on behind.
                if (waitToHudStep.IsMapInView())
                {
                    // The map at rest a moment, not between two windows; a window that opens over the page takes it away.
                    await Wait.Seconds(Settle, token);
                    if (!Wanted() || !waitToHudStep.IsMapInView())
                        continue;
                    using var shown = CancellationTokenSource.CreateLinkedTokenSource(token);
                    var answered = windowStep.Show(PassButtonPage).Run(shown.Token);
                    var overtaken = Wait.Until(() => !Wanted() || !waitToHudStep.IsMapInView(), shown.Token);
                    await Task.WhenAny(answered, overtaken);
                    shown.Cancel();
                    await answered;
                    token.ThrowIfCancellationRequested();
                    if (Wanted() && waitToHudStep.IsMapInView())
                        await battlePassStep.OpenBattlePassOnTasksCategory(mining).Run(token);
                }
                else if (battlePassStep.IsBattlePassTasksWindowOpened())
                {
                    using (var open = CancellationTokenSource.CreateLinkedTokenSource(token))
                    {
                        var page = windowStep.Show(TaskGoToPage).Run(open.Token);
                        await Wait.Until(() => !Wanted() || !battlePassStep.IsBattlePassTasksWindowOpened(), token);
                        open.Cancel();
                        await page;
                    }
                    using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
                    await Task.WhenAny(
                        Wait.Seconds(LessonLead.AgainAfter, patience.Token),
                        Wait.Until(() => !Wanted() || battlePassStep.IsBattlePassWindowOpened(), patience.Token)
                    );
                    patience.Cancel();
                    token.ThrowIfCancellationRequested();
                }
                else
                    await Wait.NextFrame(token);
            }
        }
        catch (OperationCanceledException) { }
    }

    private async Task LocomotiveTrigger(CancellationToken token)
    {
        try
        {
            await skipTask.While(() => !deliveryOrderStep.IsDeliveryOrderCompleted(Order), WaitTask).Run(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }

    /// <summary>While the player has few locomotives, each opening of the delivery window shows the hint as long as it stays open.</summary>
    private async Task WaitTask(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await deliveryOrderStep.WaitToOpenDeliveryWindow().Run(token);
                token.ThrowIfCancellationRequested();
                if (locomotiveStep.GetLocomotivesCount() >= TutorialConfigService.RoadToWashingtonPhase_LocomotiveCount)
                    return;
                await whileStep.While(deliveryOrderStep.IsOpenedDeliveryWindow, windowStep.Show(0)).Run(token);
                token.ThrowIfCancellationRequested();
            }
        }
        catch (OperationCanceledException) { }
    }

    private async Task HighlightAndWaitTasks(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            var hudButton = TutorialConfigService.BattlePassHudButton;
            await highlightStep.Highlight(hudButton).Run(token);
            foreach (var task in Tasks)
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
}
