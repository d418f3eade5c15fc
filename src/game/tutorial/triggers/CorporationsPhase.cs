using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>When clans open to the player, one page introduces them and the clan window opens; from then on the HUD has its clan button.</summary>
public sealed class CorporationsPhase(
    ShowTutorialWindowStep showTutorialWindowStep,
    CorporationsStep corporationsStep,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService,
    WaitToHudStep waitToHudStep,
    DailyRewardsActivityStep dailyRewardsActivityStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    EntryPointStep entryPointStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.CorporationsPhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_Corporations/CorporationsTutorial";

    /// <summary>Whether this phase took the shared HUD lock, which it then releases, and no other phase's.</summary>
    private bool _holdsLock;

    public override string Name => PhaseName;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.CorporationsPhase.CorporationsTutorialWaitToUnlock, WaitToUnlock, cancellationToken);

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await dailyRewardsActivityStep.ActivateDailyRewards().Run(cancellationToken);
        if (_holdsLock)
            await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
        _holdsLock = false;
        await entryPointStep.Activate(EntryPoint.Expansion).Run(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private async Task WaitToUnlock(CancellationToken token)
    {
        try
        {
            await corporationsStep.WaitCorporationsUnlocked().Run(token);
            // Finished meanwhile, by a completion of the lessons that left this phase running: nothing to show.
            if (TutorialAdapter[Name])
                return;
            _holdsLock = !lockRegionHudPresenterStep.Holds;
            await lockRegionHudPresenterStep.Lock().Run(token);
            await waitToHudStep.Wait().Run(token);
            await dailyRewardsActivityStep.BlockDailyRewards().Run(token);
            await showTutorialWindowStep.LoadWindow(TemplatePath, token);
            // A frame passes before the page, so that a completion of the lessons at this same moment is seen.
            await Tolvek.Engine.Wait.NextFrame(token);
            if (TutorialAdapter[Name])
                return;
            await entryPointStep.Activate(EntryPoint.Expansion).Run(token);
            SendAnalytics(Constants.CorporationsPhase.AnalyticsName, "01_clans_available");
            await showTutorialWindowStep.Show(0).Run(token);
            await corporationsStep.OpenCorporationsWindow().Run(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
        catch (Exception exception)
        {
            Log.Error($"Phase:{GetInfo()} failed: {exception}");
        }
        finally
        {
            showTutorialWindowStep.ReleaseWindow();
        }
    }
}
