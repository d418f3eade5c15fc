using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first production on the station: the factory is opened, iron chosen and started, boosted while it makes and collected; then
/// the battle pass opens in full, its countdown starts, and its window shows the timer and the offer. Its end frees the region HUD.
/// </summary>
public sealed class ResourceProductionPhase(
    ShowTutorialWindowStep windowStep,
    BattlePassActiveStep battlePassActiveStep,
    BattlePassStep battlePassStep,
    StationStep stationStep,
    FactoryStep factoryStep,
    StorageStep storageStep,
    SkipTask skipTask,
    WaitToHudStep waitToHudStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    EntryPointStep orderEntryPointStep,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    SwitchStateStep switchStateStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    LockInputStep lockInputStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.ResourceProductionPhase.PhaseName;
    public const string AnalyticsName = Constants.ResourceProductionPhase.AnalyticsName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/ResourceProductionTutorial";

    public override string Name => PhaseName;

    private string Factory => TutorialConfigService.ResourceProduction_FactoryId;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        await RunMilestone(Constants.ResourceProductionPhase.FactoryProductionStart, StartProduction, cancellationToken);
        await RunMilestone(Constants.ResourceProductionPhase.FactoryProductionCollect, CollectProduction, cancellationToken);
        await RunMilestone(Constants.ResourceProductionPhase.FactoryProductionBattlePass, ShowBattlePassOffer, cancellationToken);
    }

    /// <summary>Runs at every start past the lesson: each of these bears repeating, and the pass's timer starts only once.</summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await battlePassActiveStep.UnLockAll().Run(cancellationToken);
        await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(cancellationToken);
        await battlePassStep.StartBattlePassCompletionTimer().Run(cancellationToken);
        await stationStep.EnableFactoryNotification().Run(cancellationToken);
        await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private void Send(string step) => SendAnalytics(AnalyticsName, step);

    private Task StartProduction(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (factoryStep.InProcess(Factory) || factoryStep.HasProducedResource(Factory))
                {
                    Send("skip_start_production_milestone");
                    return;
                }
                await windowStep.LoadWindow(PrefabPath, token);
                if (!stationStep.StationIsEnabled())
                {
                    await waitToHudStep.Wait().Run(token);
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.StationFocusPoint).Run(token);
                    await windowStep.Show(10).Run(token);
                    Send("01_tap_player_station");
                    await stationStep.DisableFactoryNotification().Run(token);
                    await stationStep.EnterToStation().Run(token);
                }
                await factoryStep.MarkUnlockedResourceAsNew(Factory).Run(token);
                await stationStep.WaitToStationIsEnabled().Run(token);
                Send("02_focus_open_factory");
                await windowStep.Show(0).Run(token);
                Send("03_tap_open_factory");
                await factoryStep.OpenFactory(Factory).Run(token);
                Send("04_start_production");
                await windowStep.Show(1).Run(token);
                Send("05_tap_product");
                await factoryStep.ShowFactoryRecipesPopup(Factory).Run(token);
                Send("06_focus_resource_selection");
                await windowStep.Show(2).Run(token);
                Send("07_tap_select");
                await factoryStep.CloseFactoryRecipesPopup().Run(token);
                await factoryStep.StartProduction(TutorialConfigService.ResourceProduction_ResourceId).Run(token);
                await lockInputStep.Lock().Run(token);
                await factoryStep.WaitStartProduction().Run(token);
                await lockInputStep.Unlock().Run(token);
            }
        );

    private Task CollectProduction(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (!factoryStep.InProcess(Factory) && !factoryStep.HasProducedResource(Factory))
                {
                    Send("skip_collect_production_milestone");
                    return;
                }
                if (!factoryStep.FactoryIsOpen())
                    await factoryStep.OpenFactory(Factory).Run(token);
                await windowStep.LoadWindow(PrefabPath, token);
                await skipTask.While(() => factoryStep.InProcess(Factory), boost => Boost(boost, token)).Run(token);
                Send("09_production_completed");
                await windowStep.Show(4).Run(token);
                var slot = TutorialConfigService.ResourceProduction_SlotIndex;
                if (factoryStep.CanCollectProducedResources(Factory, slot))
                {
                    Send("10_get_resources");
                    await factoryStep.CollectResources(Factory, slot).Run(token);
                    Send("11_focus_close_window");
                    await windowStep.Show(5).Run(token);
                }
                else
                {
                    Send("10_1_storage_full");
                    await storageStep.ShowWarehouseFullPopup().Run(token);
                    await windowStep.Show(7).Run(token);
                    Send("11_focus_close_window");
                }
                Send("12_window_closed");
                await switchStateStep.SwitchToDefaultViewState().Run(token);
            }
        );

    /// <summary>
    /// The boost ends the production, which drops this guidance; the lock, its wait and the unlock therefore go by the milestone's
    /// token, so that the input is freed however the guidance ends.
    /// </summary>
    private async Task Boost(CancellationToken guidance, CancellationToken milestone)
    {
        try
        {
            Send("08_focus_boost");
            await windowStep.Show(3).Run(guidance);
            Send("08_1_tap_boost");
            await factoryStep.BoostProduction(Factory).Run(guidance);
            await lockInputStep.Lock().Run(milestone);
            try
            {
                await factoryStep.WaitBoostProduction().Run(milestone);
            }
            finally
            {
                await lockInputStep.Unlock().Run(CancellationToken.None);
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>The pass opens in full and its countdown starts; the window stays on its offer for the player to buy or to close.</summary>
    private Task ShowBattlePassOffer(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await battlePassActiveStep.UnLockAll().Run(token);
                await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(token);
                await battlePassStep.StartBattlePassCompletionTimer().Run(token);
                await windowStep.LoadWindow(PrefabPath, token);
                Send("13_focus_timer");
                await battlePassStep.OpenBattlePassOnMain().Run(token);
                await windowStep.Show(8).Run(token);
                Send("14_show_offer");
                await battlePassStep.OpenBattlePassOnOffer().Run(token);
                await windowStep.Show(9).Run(token);
            }
        );
}
