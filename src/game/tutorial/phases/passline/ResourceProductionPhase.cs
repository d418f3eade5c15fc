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
    FirstProductionSteps steps,
    BattlePassActiveStep battlePassActiveStep,
    BattlePassStep battlePassStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    EntryPointStep orderEntryPointStep,
    TutorialConfigService tutorialConfigService,
    LockRegionHudPresenterStep lockRegionHudPresenterStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.ResourceProductionPhase.PhaseName;
    public const string AnalyticsName = Constants.ResourceProductionPhase.AnalyticsName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/ResourceProductionTutorial";

    public override string Name => PhaseName;

    /// <summary>What this line reports and shows in the first production.</summary>
    private static readonly FirstProductionLine Line = new(
        TapStation: "01_tap_player_station",
        FocusOpenFactory: "02_focus_open_factory",
        TapOpenFactory: "03_tap_open_factory",
        StartProduction: "04_start_production",
        TapProduct: "05_tap_product",
        FocusSelection: "06_focus_resource_selection",
        TapSelect: "07_tap_select",
        FocusBoost: "08_focus_boost",
        TapBoost: "08_1_tap_boost",
        Completed: "09_production_completed",
        GetResources: "10_get_resources",
        StorageFull: "10_1_storage_full",
        FocusClose: "11_focus_close_window",
        Closed: "12_window_closed",
        CollectedPage: 5,
        FullPage: 7
    );

    private FirstProduction Production() => new(steps, Line, TutorialConfigService, PrefabPath, () => true, GetInfo, Send);

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        var production = Production();
        await RunMilestone(Constants.ResourceProductionPhase.FactoryProductionStart, production.Start, cancellationToken);
        await RunMilestone(Constants.ResourceProductionPhase.FactoryProductionCollect, production.Collect, cancellationToken);
        await RunMilestone(Constants.ResourceProductionPhase.FactoryProductionBattlePass, ShowBattlePassOffer, cancellationToken);
    }

    /// <summary>Runs at every start past the lesson: each of these bears repeating, and the pass's timer starts only once.</summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await battlePassActiveStep.UnLockAll().Run(cancellationToken);
        await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(cancellationToken);
        await battlePassStep.StartBattlePassCompletionTimer().Run(cancellationToken);
        await steps.Station.EnableFactoryNotification().Run(cancellationToken);
        await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private void Send(string step) => SendAnalytics(AnalyticsName, step);

    /// <summary>The pass opens in full and its countdown starts; the window stays on its offer for the player to buy or to close.</summary>
    private Task ShowBattlePassOffer(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            steps.Window,
            async () =>
            {
                await battlePassActiveStep.UnLockAll().Run(token);
                await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(token);
                await battlePassStep.StartBattlePassCompletionTimer().Run(token);
                await steps.Window.LoadWindow(PrefabPath, token);
                Send("13_focus_timer");
                await battlePassStep.OpenBattlePassOnMain().Run(token);
                await steps.Window.Show(8).Run(token);
                Send("14_show_offer");
                await battlePassStep.OpenBattlePassOnOffer().Run(token);
                await steps.Window.Show(9).Run(token);
            }
        );
}
