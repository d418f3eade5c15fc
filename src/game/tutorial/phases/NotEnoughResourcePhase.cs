using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The third iron-mine order, which wants more coal than the player may hold: while its delivery window is open the guide explains
/// what to do about the coal, and once there is enough the player is led back to the delivery. It ends when the order is finished.
/// </summary>
public sealed class NotEnoughResourcePhase(
    ShowTutorialWindowStep windowStep,
    HighlightStep highlightStep,
    WaitToHudStep waitToHudStep,
    DeliveryOrderStep deliveryOrderStep,
    WhileStep whileStep,
    MiningOrderStep miningOrderStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    WaitOrderCompleteStep waitOrderCompleteStep,
    CameraFocusStep cameraFocusStep,
    TutorialButtonStep tutorialButtonStep,
    CoalShortageCoaching coaching
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.NotEnoughResourcePhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/MiningAndDeliveryTutorial";

    public override string Name => PhaseName;

    private string Order => coaching.Order;

    // The pages that lead the player over the map, after those that the delivery window's branches show.
    private const int NewOrderPage = 8;
    private const int CoalMinePage = 9;
    private const int MineGoPage = 10;
    private const int FullOrderPage = 11;

    private string Mine => coaching.Mine;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.NotEnoughResourcePhase.MiningAndDeliveryTutorialTriggerTasks, TriggerTasks, cancellationToken);

    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
    }

    private bool HasMiningJobCompleted() => coaching.HasMiningJobCompleted();

    private bool IsProcessMiningForOrder() => coaching.IsProcessMiningForOrder();

    private bool IsDeliveryOrderProgressCompleted() => coaching.IsDeliveryOrderProgressCompleted();

    private bool HasResource(int overflow) => coaching.HasResource(overflow);

    private bool IsFree() => coaching.IsFree();

    private bool IsWindowOpen() => coaching.IsWindowOpen();

    private async Task TriggerTasks(CancellationToken token)
    {
        if (waitOrderCompleteStep.IsOrderFinished(Order))
            return;
        _ledForCoal = false;
        try
        {
            await windowStep.LoadWindow(TemplatePath, token);
            await waitToHudStep.Wait().Run(token);
            if (!IsDeliveryOrderProgressCompleted())
                await LeadToTheOrder(NewOrderPage, token);
            using var inner = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAll(
                coaching.WaitDeliveryCompleted(inner),
                coaching.DeliveryWindowSteps(new(windowStep, SendAnalytics, GetInfo), inner.Token),
                DeliveryCompleted(inner.Token)
            );
            // The order has all it asked for: the player is led to its window to finish it, wherever the camera has gone.
            if (!waitOrderCompleteStep.IsOrderFinished(Order))
            {
                await waitToHudStep.Wait().Run(token);
                if (!IsWindowOpen())
                    await LeadToTheOrder(FullOrderPage, token);
            }
            await waitOrderCompleteStep.WaitDeliveryOrderFinished(Order).Run(token);
        }
        catch (OperationCanceledException) { }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    /// <summary>The camera comes to the iron mine and the guide points at the order's pin, which opens its window.</summary>
    private Task LeadToTheOrder(int page, CancellationToken token) =>
        LessonLead.PointThenOpen(
            Lead,
            TutorialConfigService.Iron_Mine_1_UnfocusPoint,
            page,
            () => !waitOrderCompleteStep.IsOrderFinished(Order),
            IsWindowOpen,
            () => deliveryOrderStep.OpenDeliveryWindow(Order),
            token
        );

    /// <summary>Whether the player has been led to the coal mine in this run of the lesson, so that the next lead waits a while.</summary>
    private bool _ledForCoal;

    private LessonLeadSteps Lead => new(windowStep, waitToHudStep, cameraFocusStep);

    private bool IsAnyWindowOpen() => IsWindowOpen() || miningOrderStep.IsOpenedMiningWindow();

    /// <summary>The coal is short, no train is at the mine for it, and a train is free to fetch it.</summary>
    private bool WantsCoalFetched() =>
        IsFree()
        && !IsProcessMiningForOrder()
        && !HasMiningJobCompleted()
        && !IsDeliveryOrderProgressCompleted()
        && !HasResource(TutorialConfigService.NotEnough_Resource_Overflow);

    /// <summary>
    /// While the coal is short and no order window is open, the player is never left to find the way: the guide points at the coal
    /// mine when a train is free to go there, and at the trains panel when a load waits there; in the mine's window a hand stays on
    /// Go! while a train is free.
    /// </summary>
    private async Task LeadForCoal(CancellationToken token)
    {
        if (miningOrderStep.IsOpenedMiningWindow())
        {
            if (WantsCoalFetched())
                await whileStep
                    .While(() => miningOrderStep.IsOpenedMiningWindow() && WantsCoalFetched(), windowStep.Show(MineGoPage))
                    .Run(token);
            else
                await Wait.Until(
                    () =>
                        !miningOrderStep.IsOpenedMiningWindow()
                        || WantsCoalFetched()
                        || HasResource(TutorialConfigService.NotEnough_Resource_Overflow),
                    token
                );
            return;
        }
        if (IsWindowOpen())
        {
            await Wait.Until(() => !IsWindowOpen() || HasResource(TutorialConfigService.NotEnough_Resource_Overflow), token);
            return;
        }
        if (HasMiningJobCompleted())
        {
            await whileStep.While(() => !IsAnyWindowOpen() && HasMiningJobCompleted(), windowStep.Show(5)).Run(token);
            await Wait.Frames(1, token);
            return;
        }
        // The mine's window may be on its way, as after the resource's popup: it is waited for as the map is.
        await Wait.Until(() => IsAnyWindowOpen() || waitToHudStep.IsDefaultViewState(), token);
        if (IsAnyWindowOpen() || !WantsCoalFetched())
            return;
        await LessonLead.PointThenOpen(
            Lead,
            TutorialConfigService.Resources_Coal_Mine_UnfocusPoint,
            CoalMinePage,
            WantsCoalFetched,
            IsAnyWindowOpen,
            () => miningOrderStep.OpenMiningWindow(Mine),
            token,
            again: _ledForCoal
        );
        _ledForCoal = true;
    }

    /// <summary>Back to the delivery once there is enough coal, through the order's tutorial button unless the mine is open.</summary>
    private async Task DeliveryCompleted(CancellationToken token)
    {
        try
        {
            while (true)
            {
                token.ThrowIfCancellationRequested();
                // The pages of the delivery window's branches go before one of these comes up.
                await Wait.Until(
                    () =>
                        HasResource(TutorialConfigService.NotEnough_Resource_Overflow)
                        || !IsWindowOpen() && !windowStep.IsShowing && (WantsCoalFetched() || HasMiningJobCompleted()),
                    token
                );
                if (!HasResource(TutorialConfigService.NotEnough_Resource_Overflow))
                {
                    await LeadForCoal(token);
                    continue;
                }
                if (miningOrderStep.IsOpenedMiningWindow())
                {
                    await Wait.Seconds(1, token);
                    await miningOrderStep.CloseMiningWindow().Run(token);
                }
                else
                {
                    // The button that leads back stands over the coal mine's pin: the camera brings it into view.
                    await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.Resources_Coal_Mine_UnfocusPoint).Run(token);
                    await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.Delivery).Run(token);
                    if (!HasResource(TutorialConfigService.NotEnough_Resource_Overflow))
                    {
                        await miningOrderStep.OpenMiningWindow(Mine).Run(token);
                        continue;
                    }
                }
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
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
