using Quarrin.Adapters.Tutorial;
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// At the factory's level the station opens, and the player is led into it, to a sector and through the store's factories, where the
/// lesson builds the smelting plant. A player who goes to a delivery, a pass task or the storage first is taken to the station. The
/// region HUD stays locked for the production lesson that follows.
/// </summary>
public sealed class FactoryOnStationPhase(
    ShowTutorialWindowStep windowStep,
    BattlePassActiveStep battlePassActiveStep,
    EntryPointStep stationEntryPointStep,
    StationStep stationStep,
    StationStoreStep stationStoreStep,
    TutorialAnalytics tutorialAnalytics,
    DeliveryOrderStep deliveryOrderStep,
    ResourceTransitionStep resourceTransitionStep,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    SwitchStateStep switchStateStep,
    CountablesStep countablesStep,
    TutorialButtonStep tutorialButtonStep,
    WhileStep whileStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    WaitToHudStep waitToHudStep,
    LocomotiveStep locomotiveStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    TrainPanelStep trainPanelStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.FactoryOnStationPhase.PhaseName;
    public const string AnalyticsName = Constants.FactoryOnStationPhase.AnalyticsName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/FactoryOnStationTutorial";

    public override string Name => PhaseName;

    private string Building => TutorialConfigService.FactoryOnStation_BuildingConfigId;

    /// <summary>
    /// The station's button opens after the level's milestone whether it ran now or at an earlier start: the building milestone waits
    /// for the player to enter the station, which has no way in without it.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        await RunMilestone(Constants.FactoryOnStationPhase.FactoryBuildUnlock, UnLock, cancellationToken);
        if (TutorialAdapter[Constants.FactoryOnStationPhase.FactoryBuildUnlock])
            await stationEntryPointStep.Activate(EntryPoint.Station).Run(cancellationToken);
        await RunMilestone(Constants.FactoryOnStationPhase.FactoryBuildBuild, Build, cancellationToken);
    }

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await BaseMilestonePreSetup(cancellationToken);
        await BaseMilestoneSetup(cancellationToken);
        await stationEntryPointStep.Activate(EntryPoint.Station).Run(cancellationToken);
        await stationStep.EnableFactoryNotification().Run(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private async Task BaseMilestonePreSetup(CancellationToken token)
    {
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Main).Run(token);
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Tasks).Run(token);
        await battlePassActiveStep.UnLockCategory(TutorialConfigService.BattlePassCategoryMining).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_Task_complete_stage_road_to_washington_3).Run(token);
    }

    private Task BaseMilestoneSetup(CancellationToken token) =>
        battlePassActiveStep.UnLockTask(TutorialConfigService.BP_Task_build_factory_tutorial).Run(token);

    private void LogCancelled() => Log.Info("Phase:" + GetInfo() + " was cancelled.");

    private async Task UnLock(CancellationToken token)
    {
        try
        {
            await BaseMilestonePreSetup(token);
            await WaitForTheLevel(token);
            await BaseMilestoneSetup(token);
            await stationEntryPointStep.Activate(EntryPoint.Station).Run(token);
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    /// <summary>
    /// The pages that point at the third road's pin: to hear it out, to send what is in stock, to complete it; and at the trains panel,
    /// to collect the loads that wait there.
    /// </summary>
    public static readonly OrderPinPages RoadPages = new(9, 10, 11, 12);

    /// <summary>
    /// The level that opens the station comes with the third road, which is found on the map alone: until the level is reached the
    /// guide points at the road's pin whenever there is something to do for it.
    /// </summary>
    private async Task WaitForTheLevel(CancellationToken token)
    {
        var level = countablesStep
            .WaitToHasAmount(TutorialConfigService.LevelCurrencyId, TutorialConfigService.FactoryOnStation_LevelToStart)
            .Run(token);
        if (level.IsCompleted)
        {
            await level;
            return;
        }
        await windowStep.LoadWindow(PrefabPath, token);
        try
        {
            using var lead = CancellationTokenSource.CreateLinkedTokenSource(token);
            var led = OrderPinLead.Run(
                new LessonLeadSteps(windowStep, waitToHudStep, cameraFocusStep),
                deliveryOrderStep,
                new OrderPinTrains(locomotiveStep, waitOrderCompleteStep, trainPanelStep),
                TutorialConfigService.Road_to_washington_3_Order,
                TutorialConfigService.SecondLocomotive_FocusPoint,
                RoadPages,
                lead.Token
            );
            try
            {
                await level;
            }
            finally
            {
                lead.Cancel();
                await led;
            }
        }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    private async Task Build(CancellationToken token)
    {
        try
        {
            await BaseMilestonePreSetup(token);
            await BaseMilestoneSetup(token);
            if (stationStep.IsBuiltOnStation(Building))
            {
                SendAnalytics(AnalyticsName, "skip_build_milestone");
                return;
            }
            await windowStep.LoadWindow(PrefabPath, token);
            using var detours = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAll(
                WaitToOpenDelivery(detours.Token),
                WaitToGoToClick(detours.Token),
                WaitToClickStorage(detours.Token),
                BuildOnStation(token, detours)
            );
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    private Task BuildOnStation(CancellationToken token, CancellationTokenSource detours) =>
        Guarded(async () =>
        {
            await stationStep.DisableFactoryNotification().Run(token);
            using (var lead = CancellationTokenSource.CreateLinkedTokenSource(token))
            {
                var led = LeadToTheStation(lead.Token);
                await stationStep.WaitToStationIsEnabled().Run(token);
                lead.Cancel();
                await led;
            }
            detours.Cancel();
            await StationFactoryTour.BuildTheFactory(
                windowStep,
                stationStep,
                stationStoreStep,
                switchStateStep,
                TutorialConfigService,
                step => SendAnalytics(AnalyticsName, step),
                token
            );
        });

    /// <summary>
    /// The level's windows answered and the map at rest, the guide points at the station's new button at once: a player who has just
    /// risen a level is not left to find where the lesson goes on. The detours lead back the same way.
    /// </summary>
    private async Task LeadToTheStation(CancellationToken token)
    {
        try
        {
            await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
            await ReturnToStation(token);
        }
        catch (OperationCanceledException) { }
    }

    private Task WaitToOpenDelivery(CancellationToken token) =>
        Guarded(async () =>
        {
            await deliveryOrderStep.WaitToOpenDeliveryWindow().Run(token);
            await windowStep.Show(6).Run(token);
            var flow = resourceTransitionStep.ShowTransitionToOrderResource(TutorialConfigService.ResourceProduction_ResourceId);
            await whileStep.WhileTaskNoCompleted(flow, windowStep.Show(7)).Run(token);
            await ReturnToStation(token);
        });

    private Task WaitToGoToClick(CancellationToken token) =>
        Guarded(async () =>
        {
            await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.BattlePassGoTo).Run(token);
            await ReturnToStation(token);
        });

    private Task WaitToClickStorage(CancellationToken token) =>
        Guarded(async () =>
        {
            await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.Storage).Run(token);
            await ReturnToStation(token);
        });

    private async Task ReturnToStation(CancellationToken token)
    {
        await switchStateStep.SwitchToDefaultViewState().Run(token);
        await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.StationFocusPoint).Run(token);
        SendAnalytics(AnalyticsName, "01_focus_station");
        await windowStep.Show(0).Run(token);
        SendAnalytics(AnalyticsName, "02_tap_station");
        await stationStep.DisableFactoryNotification().Run(token);
        await stationStep.EnterToStation().Run(token);
    }

    private async Task Guarded(Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }
}
