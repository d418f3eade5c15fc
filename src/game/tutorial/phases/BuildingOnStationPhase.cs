/*
 * Leads the player through building a house and then a factory on the station, in three milestones
 * run in order: wait for the level, build the house, build the factory. Each building milestone
 * first checks whether it still applies and returns early if not, so a resumed lesson can pass
 * over work already done. Both share the helpers that load the window, pick a free sector and
 * build. Tips and the region HUD stay locked from the end of the level wait until CompletePhase,
 * and the input lock taken for a build is released by the milestone that asked for it.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// At its level, building on the station: the mill wants more people than live there, so first a house and then the mill, both
/// built by the lesson once the player has gone through the store. The same in both story lines.
/// </summary>
public sealed class BuildingOnStationPhase(
    ShowTutorialWindowStep windowStep,
    WaitToHudStep waitToHudStep,
    StationStep stationStep,
    StationStoreStep stationStoreStep,
    HighlightStep highlightStep,
    CameraFocusStep cameraFocusStep,
    CountablesStep countablesStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    SwitchStateStep switchStateStep,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService,
    TipsUnlockStep tipsUnlock,
    LockInputStep lockInputStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuildingOnStationPhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/BuildingOnStationTutorial";

    public override string Name => PhaseName;

    /// <summary>A player who is past the level, or not yet there, misses these lessons.</summary>
    private bool LevelGate =>
        countablesStep.GetCountable(TutorialConfigService.LevelCurrencyId).Amount
        == TutorialConfigService.BuildingOnStation_LevelToStart;

    /// <summary>
    /// The level wait comes before the two locks, so this phase does not hold tips or the region
    /// HUD while the player is still working towards the level. The locks sit between milestones,
    /// not inside one, so a resumed run takes them again even when a milestone is passed over.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(Constants.BuildingOnStationPhase.BuildingOnStationWaitUnlock, WaitToUnlock, cancellationToken);
        await tipsUnlock.Lock().Run(cancellationToken);
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        await RunMilestone(Constants.BuildingOnStationPhase.BuildingOnStationBuildHouse, BuildHouse, cancellationToken);
        await RunMilestone(Constants.BuildingOnStationPhase.BuildingOnStationBuildFactory, BuildFactory, cancellationToken);
    }

    /// <summary>
    /// Releases what the lesson may still hold: the two locks from RunImpl, and the input lock if a
    /// build was cut off before its milestone could open it. A new lock in the lesson needs its
    /// release here, because FinishImpl ends with this method too.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await tipsUnlock.Unlock().Run(cancellationToken);
        await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
        await lockInputStep.Unlock().Run(cancellationToken);
    }

    /// <summary>
    /// Cleanup passes CancellationToken.None, so a cancelled lesson token does not stop it halfway.
    /// UnhighlightAll covers a lesson dropped while the people button was lit, and the notification
    /// switched off in Prepare comes back on here.
    /// </summary>
    protected override async Task FinishImpl()
    {
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await stationStep.EnableFactoryNotification().Run(CancellationToken.None);
        await CompletePhase(CancellationToken.None);
    }

    private Task WaitToUnlock(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            () =>
                countablesStep
                    .WaitToHasAmount(TutorialConfigService.LevelCurrencyId, TutorialConfigService.BuildingOnStation_LevelToStart)
                    .Run(token)
        );

    private Task BuildHouse(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            async () =>
            {
                // With enough people already there the factory needs no house first. Returning
                // ends only this milestone, and BuildFactory still follows.
                if (countablesStep.HasResource(TutorialConfigService.PeopleCurrencyId, TutorialConfigService.PeopleCountToSkip))
                {
                    SendAnalytics("skip_build_house_milestone_has_resource");
                    return;
                }
                // One slot has to be left for the factory. With 2 empty slots the house takes one
                // and BuildFactory finds the other; with 1, the house would use it up and
                // BuildFactory would stop at its own check for 0.
                if (stationStep.GetEmptySlotCount() <= 1)
                {
                    SendAnalytics("skip_build_house_milestone_no_empty_slots");
                    return;
                }
                // The level is compared again, and for equality, because it can have moved on
                // since WaitToUnlock ended. If the start level were 5, a player now at 6 would
                // stop here.
                if (!LevelGate)
                {
                    SendAnalytics("skip_build_house_milestone");
                    return;
                }
                // Comes after the guards, so a milestone that is passed over neither loads the
                // window nor switches off the notification.
                await Prepare(token);
                // A player who is already in the station skips the way in, so events 01 and 02 and
                // page 0 are absent from such a run.
                if (!stationStep.StationIsEnabled())
                {
                    await waitToHudStep.Wait().Run(token);
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.StationFocusPoint).Run(token);
                    SendAnalytics("01_focus_station");
                    await windowStep.Show(0).Run(token);
                    SendAnalytics("02_tap_station");
                    await stationStep.EnterToStation().Run(token);
                }
                // The sector is kept for BuildInto, which brings the camera back to the same place
                // after the store windows.
                var sector = await FocusOnFreeSector(token);
                SendAnalytics("03_focus_free_sector");
                await windowStep.Show(1).Run(token);
                SendAnalytics("04_tap_free_sector");
                await stationStoreStep.ShowStationStoreWindow().Run(token);
                SendAnalytics("05_open_hardware_store");
                await windowStep.Show(2).Run(token);
                // The factories section is opened before the buildings one to show why a house is
                // needed: page 3 appears with the people count highlighted, and nothing is bought
                // here.
                await stationStoreStep.ShowStationFactoriesStoreWindow().Run(token);
                SendAnalytics("06_open_factories_section");
                await highlightStep.Highlight(TutorialConfigService.PeopleHudButton).Run(token);
                SendAnalytics("07_not_enough_population");
                await windowStep.Show(3).Run(token);
                await highlightStep.Unhighlight(TutorialConfigService.PeopleHudButton).Run(token);
                SendAnalytics("08_focus_close_button");
                await windowStep.Show(4).Run(token);
                await stationStoreStep.ShowStationStoreWindow().Run(token);
                SendAnalytics("09_focus_buildings_section");
                await windowStep.Show(5).Run(token);
                await stationStoreStep.ShowStationBuildingsStoreWindow().Run(token);
                SendAnalytics("10_open_building_section");
                SendAnalytics("11_focus_build_button");
                await windowStep.Show(6).Run(token);
                // Returns with input still locked, so the player cannot act during the build
                // animation; the Unlock after the wait ends that.
                await BuildInto(sector, TutorialConfigService.BuildingOnStation_BuildingConfigId, token);
                SendAnalytics("12_area_bought");
                await stationStep.WaitBuildAnimation().Run(token);
                await lockInputStep.Unlock().Run(token);
                SendAnalytics("13_area_built");
            }
        );

    private Task BuildFactory(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (stationStep.IsBuiltOnStation(TutorialConfigService.BuildingOnStationPhase_FactoryId))
                {
                    SendAnalytics("skip_build_factory_milestone_is_built");
                    return;
                }
                // Only one building is left to place, so a single free slot is enough here, while
                // BuildHouse asks for two.
                if (stationStep.GetEmptySlotCount() == 0)
                {
                    SendAnalytics("skip_build_house_milestone_no_empty_slots");
                    return;
                }
                if (!LevelGate)
                {
                    SendAnalytics("skip_build_factory_milestone");
                    return;
                }
                await Prepare(token);
                // After a house built in the same run the player is normally still in the station,
                // so page 7 and the way in serve mainly a lesson resumed from the map or one whose
                // house was passed over.
                if (!stationStep.StationIsEnabled())
                {
                    await waitToHudStep.Wait().Run(token);
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.StationFocusPoint).Run(token);
                    await windowStep.Show(7).Run(token);
                    await stationStep.EnterToStation().Run(token);
                }
                SendAnalytics("14_enough_population");
                var sector = await FocusOnFreeSector(token);
                SendAnalytics("15_focus_free_sector");
                await windowStep.Show(8).Run(token);
                SendAnalytics("16_tap_free_sector");
                await windowStep.Show(9).Run(token);
                await stationStoreStep.ShowStationStoreWindow().Run(token);
                SendAnalytics("17_open_hardware_store");
                await windowStep.Show(10).Run(token);
                await stationStoreStep.ShowStationFactoriesStoreWindow().Run(token);
                SendAnalytics("18_open_factories_section");
                SendAnalytics("19_focus_build_button");
                await windowStep.Show(11).Run(token);
                await BuildInto(sector, TutorialConfigService.BuildingOnStationPhase_FactoryId, token);
                SendAnalytics("20_area_bought");
                await stationStep.WaitBuildAnimation().Run(token);
                await lockInputStep.Unlock().Run(token);
                SendAnalytics("21_area_built");
                await windowStep.Show(12).Run(token);
                SendAnalytics("22_tutorial_completed");
                await windowStep.Show(13).Run(token);
                SendAnalytics("23_close_tutorial");
            }
        );

    /// <summary>
    /// Input is locked while the window loads, so no tap lands before the pages are ready. Every
    /// Show in a building milestone depends on this load having finished.
    /// </summary>
    private async Task Prepare(CancellationToken token)
    {
        await lockInputStep.Lock().Run(token);
        await windowStep.LoadWindow(TemplatePath, token);
        await stationStep.DisableFactoryNotification().Run(token);
        await lockInputStep.Unlock().Run(token);
    }

    /// <summary>
    /// Gives back the first empty sector, or null when there is none; the callers' slot checks come
    /// earlier, so null is not expected. Input is open again on return, because the next pages need
    /// the player.
    /// </summary>
    private async Task<string?> FocusOnFreeSector(CancellationToken token)
    {
        await lockInputStep.Lock().Run(token);
        var sector = stationStep.GetFirstEmptyStationSector();
        await stationStep.FocusOnPoint(sector ?? "").Run(token);
        await lockInputStep.Unlock().Run(token);
        return sector;
    }

    /// <summary>
    /// Leaves input locked on return, and the caller must unlock it after WaitBuildAnimation. Build
    /// receives only the config id, while the sector serves just to aim the camera, so the focus
    /// has to come before it.
    /// </summary>
    private async Task BuildInto(string? sector, string buildingConfigId, CancellationToken token)
    {
        await lockInputStep.Lock().Run(token);
        await switchStateStep.SwitchToDefaultViewState().Run(token);
        await stationStep.FocusOnPoint(sector ?? "").Run(token);
        await lockInputStep.Lock().Run(token);
        await stationStep.Build(buildingConfigId).Run(token);
    }
}
