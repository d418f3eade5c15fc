/*
 * Runs one milestone that takes the player from the map into the station and on to building a
 * configured factory. RunImpl locks the region HUD and hands Build to RunMilestone. Build either
 * reports a skip and returns, or opens the station, loads the lesson window, shows its page and
 * passes the same steps to StationFactoryTour. CompletePhase puts the station entry point and the
 * factory notification into their end state, and FinishImpl reuses it.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// At the factory's level: the station opens, and the player is led into it, to a sector and through the store's factories, where
/// the lesson builds the smelting plant. The region HUD stays locked for the production lesson that follows.
/// </summary>
public sealed class FactoryOnStationOnlyPhase(
    ShowTutorialWindowStep windowStep,
    WaitToHudStep waitToHudStep,
    EntryPointStep stationEntryPointStep,
    StationStep stationStep,
    StationStoreStep stationStoreStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CountablesStep countablesStep,
    CameraFocusStep cameraFocusStep,
    SwitchStateStep switchStateStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    LockInputStep lockInputStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.FactoryOnStationOnlyPhase.PhaseName;
    public const string AnalyticsName = Constants.FactoryOnStationOnlyPhase.AnalyticsName;
    public const string FactoryBuildBuild = Constants.FactoryOnStationOnlyPhase.FactoryBuildBuild;
    public const string TemplatePath = "UI/Tutorial_StoryPass/FactoryOnStationTutorial";

    public override string Name => PhaseName;

    private string Building => TutorialConfigService.FactoryOnStation_BuildingConfigId;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        // Taken outside the milestone, so the HUD is locked even when Build returns early.
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        await RunMilestone(FactoryBuildBuild, Build, cancellationToken);
    }

    /// <summary>
    /// Build's early returns come before it activates the station, and its full path turns the
    /// factory notification off, so both are set here whichever way it went.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await stationEntryPointStep.Activate(EntryPoint.Station).Run(cancellationToken);
        await stationStep.EnableFactoryNotification().Run(cancellationToken);
    }

    /// <summary>
    /// With no token to cancel it, finishing runs both calls without being cut short by the phase's
    /// cancellation.
    /// </summary>
    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private Task Build(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            async () =>
            {
                // Checked before the wait for the level, so a player who already has the building
                // is not held up and no window is loaded.
                if (stationStep.IsBuiltOnStation(Building))
                {
                    SendAnalytics(AnalyticsName, "skip_build_milestone");
                    return;
                }
                var level = TutorialConfigService.FactoryOnStation_LevelToStart;
                await countablesStep.WaitToHasAmount(TutorialConfigService.LevelCurrencyId, level).Run(token);
                // The lesson is only for the exact level: with a start level of 5, an amount of 5
                // goes on, while 7 is reported as skipped.
                if (countablesStep.GetCountable(TutorialConfigService.LevelCurrencyId).Amount != level)
                {
                    SendAnalytics(AnalyticsName, "skip_build_milestone");
                    return;
                }
                // Input stays locked while the station is activated and the window loads, so the
                // player cannot act before the guidance is ready.
                await lockInputStep.Lock().Run(token);
                await stationEntryPointStep.Activate(EntryPoint.Station).Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                await lockInputStep.Unlock().Run(token);
                await waitToHudStep.Wait().Run(token);
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.StationFocusPoint).Run(token);
                SendAnalytics(AnalyticsName, "01_focus_station");
                // Page 8 belongs to the window loaded from TemplatePath, so the load must come
                // first.
                await windowStep.Show(8).Run(token);
                SendAnalytics(AnalyticsName, "02_tap_station");
                await stationStep.DisableFactoryNotification().Run(token);
                await stationStep.EnterToStation().Run(token);
                // The tour gives only step names; the callback reports them under this phase's
                // AnalyticsName.
                await StationFactoryTour.BuildTheFactory(
                    windowStep,
                    stationStep,
                    stationStoreStep,
                    switchStateStep,
                    TutorialConfigService,
                    step => SendAnalytics(AnalyticsName, step),
                    token
                );
            }
        );
}
