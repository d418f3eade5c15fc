/*
 * Runs three milestones in a fixed order: RunTrain sends the train to the coal, WaitAndComplete
 * waits for the trip and collects the load, and StorageInfo shows one closing page. Each loads the
 * same template and shows its own pages of it, and MilestoneBody.Run releases the window
 * afterwards. The first two ask whether mining is in process and skip themselves when their work
 * is already done, which lets a resumed phase pick up at the right place. The trip is followed
 * through JobId, which reads the locomotive's current job at each call. Cancellation ends a
 * milestone quietly, while other exceptions go on to the caller.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The mining lesson, the same in both story lines: the first train sent to the coal point, followed while it mines, the way from
/// the drivers button to the trains panel to collect the coal, and the storage. It leaves the storage and train following open.
/// </summary>
public sealed class MiningPhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    MiningOrderStep miningOrderStep,
    WaitToHudStep waitToHudStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    ObservationStep observationStep,
    TrainPanelStep trainPanelStep,
    EntryPointStep storageEntryPointStep,
    SkipTask skipTask,
    LockZoomStep lockZoomStep,
    LockInputStep lockInputStep,
    CameraFocusStep cameraFocusStep,
    LocomotiveStep locomotiveStep,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.MiningPhase.PhaseName;
    public const string MiningTutorialStorageInfo = Constants.MiningPhase.MiningTutorialStorageInfo;
    public const string MiningTutorialWaitAndCollect = Constants.MiningPhase.MiningTutorialWaitAndCollect;
    public const string MiningTutorialRunTrain = Constants.MiningPhase.MiningTutorialRunTrain;
    public const string TemplatePath = "UI/Tutorial_StoryPass/MiningTutorial";

    public override string Name => PhaseName;

    /// <summary>
    /// One configured id serves both as the order that MiningOrderStep checks and opens and as the
    /// target that HighlightStep marks on the map.
    /// </summary>
    private string Mine => TutorialConfigService.Coal_MiningOrder;

    /// <summary>
    /// Entry points are not saved, so the storage button is opened again here at every resume, whether its milestone ran or was
    /// passed over; otherwise it would stay hidden until the phase ends.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(MiningTutorialRunTrain, RunTrain, cancellationToken);
        await RunMilestone(MiningTutorialWaitAndCollect, WaitAndComplete, cancellationToken);
        await storageEntryPointStep.Activate(EntryPoint.Storage).Run(cancellationToken);
        await RunMilestone(MiningTutorialStorageInfo, StorageInfo, cancellationToken);
    }

    /// <summary>
    /// Observation is activated only here, so following trains opens to the player when the phase
    /// completes and not during its milestones.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await storageEntryPointStep.Activate(EntryPoint.Storage).Run(cancellationToken);
        await storageEntryPointStep.Activate(EntryPoint.Observation).Run(cancellationToken);
    }

    /// <summary>
    /// A milestone can be dropped halfway, with icons off, something highlighted or the zoom
    /// locked, so all of these are put back here. CancellationToken.None keeps the clean-up from
    /// being cut short by the cancellation that may have led to it.
    /// </summary>
    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await lockZoomStep.UnlockZoom().Run(CancellationToken.None);
    }

    private Task RunTrain(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                // Checked before any state is read, so a cancelled run neither sends the skip
                // event nor locks the zoom; MilestoneBody catches the exception and logs it.
                token.ThrowIfCancellationRequested();
                // A phase resumed after the train has left finds the mining in process and must
                // not send it a second time.
                if (miningOrderStep.IsMiningInProcess(Mine))
                {
                    SendAnalytics("skip_run_train_milestone");
                    return;
                }
                await lockZoomStep.LockZoom().Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics("01_character_mine_is_acquired");
                await waitToHudStep.Wait().Run(token);
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Resources_Coal_Mine_FocusPoint).Run(token);
                SendAnalytics("02_character_start_route");
                await windowStep.Show(0).Run(token);
                SendAnalytics("03_focus_resourses_point");
                await windowStep.Show(1).Run(token);
                SendAnalytics("04_tap_resourses_point");
                await mapIconDisplayStep.EnableAllIcons().Run(token);
                // The order matters: all icons come on first and the delivery ones go off after,
                // which leaves the mine's icon to tap without the orders beside it. The other way
                // round, the delivery icons would be shown again.
                await mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                await highlightStep.Highlight(Mine).Run(token);
                await windowStep.Show(2).Run(token);
                await highlightStep.Unhighlight(Mine).Run(token);
                await miningOrderStep.OpenMiningWindow(Mine).Run(token);
                // Read once, so that the highlight, the selection and the start below all act on
                // the same locomotive.
                var locomotive = locomotiveStep.GetLocomotiveModel().Id;
                await highlightStep.Highlight(locomotive).Run(token);
                SendAnalytics("05_focus_train");
                await windowStep.Show(3).Run(token);
                SendAnalytics("06_tap_train");
                await lockInputStep.Lock().Run(token);
                await highlightStep.Unhighlight(locomotive).Run(token);
                await miningOrderStep.SelectTrain(locomotive).Run(token);
                await highlightStep.Highlight(locomotive).Run(token);
                await lockInputStep.Unlock().Run(token);
                SendAnalytics("07_focus_confirmation");
                await windowStep.Show(4).Run(token);
                SendAnalytics("08_tap_confirmation");
                await highlightStep.Unhighlight(locomotive).Run(token);
                // Input stays locked from the start of the route until the window is closed, the
                // camera has moved and the zoom is free, so a tap cannot break into the sequence.
                await lockInputStep.Lock().Run(token);
                await miningOrderStep.RunTrain(locomotive).Run(token);
                SendAnalytics("09_route_started");
                await miningOrderStep.CloseMiningWindow().Run(token);
                await mapIconDisplayStep.DisableAllIcons().Run(token);
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.Resources_Coal_Mine_UnfocusPoint).Run(token);
                await lockZoomStep.UnlockZoom().Run(token);
                await lockInputStep.Unlock().Run(token);
            }
        );

    private Task WaitAndComplete(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // No mining in process means there is nothing left to wait for or collect. Storage
                // is still activated, as the full path does before it collects.
                if (!miningOrderStep.IsMiningInProcess(Mine))
                {
                    await storageEntryPointStep.Activate(EntryPoint.Storage).Run(token);
                    SendAnalytics("skip_wait_and_complete_milestone");
                    return;
                }
                await lockZoomStep.LockZoom().Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.DisableAllIcons().Run(token);
                // Guidance is kept only while there is a job and it is not complete. The condition
                // is also false when JobId gives null, so a trip that has ended and gone lets the
                // lesson move on instead of holding it.
                await skipTask.While(() => JobId() is { } job && !waitOrderCompleteStep.JobCompleted(job), Guidance).Run(token);
                SendAnalytics("12_character_route_completed");
                await observationStep.ExitFromObservation().Run(token);
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.MiningPhase_UnfocusPoint).Run(token);
                // Releases the lock that Guidance takes. Guidance may be dropped before or after
                // it locks, so the release belongs here, where both cases pass.
                await lockInputStep.Unlock().Run(token);
                await windowStep.Show(7).Run(token);
                await highlightStep.Highlight(TutorialConfigService.DriversHudButton).Run(token);
                SendAnalytics("13_focus_train_fleet");
                await windowStep.Show(8).Run(token);
                SendAnalytics("14_tap_train_fleet");
                await highlightStep.Unhighlight(TutorialConfigService.DriversHudButton).Run(token);
                await trainPanelStep.ExpandTrainsPanel().Run(token);
                await trainPanelStep.SkipAnimation().Run(token);
                SendAnalytics("15_focus_collect_resources");
                await windowStep.Show(10).Run(token);
                SendAnalytics("16_tap_collect_resources");
                await lockInputStep.Lock().Run(token);
                await storageEntryPointStep.Activate(EntryPoint.Storage).Run(token);
                // The job is read again because the pages above may have taken a while. With no
                // job the collection is passed over, but the panel is still hidden and the zoom
                // and input are still unlocked.
                if (JobId() is { } job)
                    await miningOrderStep.CollectMiningOrderJob(job).Run(token);
                await trainPanelStep.HideTrainsPanel().Run(token);
                // Only the delivery icons are turned on here, after all were disabled above;
                // EnableAllIcons is left to FinishImpl.
                await mapIconDisplayStep.EnableDeliveryIcons().Run(token);
                await lockZoomStep.UnlockZoom().Run(token);
                await lockInputStep.Unlock().Run(token);
            }
        );

    /// <summary>Watches the train mine; dropped the moment its trip is complete.</summary>
    private async Task Guidance(CancellationToken token)
    {
        SendAnalytics("10_character_resources_info");
        await windowStep.Show(5).Run(token);
        // Not released in this method: WaitAndComplete unlocks the input once the trip is over, so
        // the player cannot leave the observed train meanwhile.
        await lockInputStep.Lock().Run(token);
        if (JobId() is { } job)
            await observationStep.SelectTrainToObservationByJob(job).Run(token);
        SendAnalytics("11_wait_order_completion");
    }

    private Task StorageInfo(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                // The previous milestone's window was released when it ended, so the template is
                // loaded again although it is the same one.
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics("17_character_storage_info");
                await windowStep.Show(11).Run(token);
            }
        );

    /// <summary>Read anew each time, since the trip may end and go while the lesson waits; a train without one has nothing to wait for.</summary>
    private string? JobId() => locomotiveStep.GetLocomotiveModel().JobId is { Length: > 0 } job ? job : null;
}
