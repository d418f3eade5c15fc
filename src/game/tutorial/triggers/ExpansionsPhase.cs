using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// When the first clan war runs, the lesson leads the player through the clan button to the war's help. It is done once the
/// player has gone through it, or once that war ends before; only a start in mid-lesson brings it back.
/// </summary>
public sealed class ExpansionsPhase(
    ShowTutorialWindowStep showTutorialWindowStep,
    ITutorialAdapter tutorialAdapter,
    ExpansionsStep expansionsStep,
    HighlightStep highlightStep,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService,
    WaitToHudStep waitToHudStep,
    SkipTask skipTask,
    TutorialBlockerStep tutorialBlockerStep,
    CorporationsStep corporationsStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.ExpansionsPhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/ExpansionsTutorial";
    private const string AnalyticsName = "clan_wars_tutorial";

    /// <summary>Whether this phase took the shared HUD lock, which it then releases, and no other phase's.</summary>
    private bool _holdsLock;

    /// <summary>Whether the player went through the help to its end, which ends the lesson while the war still runs.</summary>
    private bool _infoShown;

    public override string Name => PhaseName;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.ExpansionsPhase.ExpansionsTutorialInfo, ShowInfo, cancellationToken);

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await highlightStep.UnhighlightAll().Run(cancellationToken);
        if (_holdsLock)
            await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
        _holdsLock = false;
    }

    private async Task ShowInfo(CancellationToken token)
    {
        try
        {
            await tutorialBlockerStep.WaitForTutorialBlockFinish(Constants.CorporationsPhase.PhaseName).Run(token);
            await expansionsStep.WaitWarStarted().Run(token);
            // The guidance is dropped when the war ends under it; once it has run to its end the milestone is saved at once,
            // so that a later start in the same war does not play it again.
            await skipTask.While(() => expansionsStep.IsWarStarted && !_infoShown, InfoStep).Run(token);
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

    private async Task InfoStep(CancellationToken token)
    {
        _holdsLock = _holdsLock || !lockRegionHudPresenterStep.Holds;
        await lockRegionHudPresenterStep.Lock().Run(token);
        await showTutorialWindowStep.LoadWindow(TemplatePath, token);
        // A player who comes back to the clan window before the map, from its chat or a clan's page, meets the lesson there,
        // before the war's deals and orders can be used; the page that points at the clan button is then left out.
        if (!corporationsStep.IsCorporationWindowOpened && !waitToHudStep.IsDefaultViewState())
            await Tolvek.Engine.Wait.Until(
                () => corporationsStep.IsCorporationWindowOpened || waitToHudStep.IsDefaultViewState(),
                token
            );
        if (!corporationsStep.IsCorporationWindowOpened)
        {
            await highlightStep.Highlight(TutorialConfigService.CorporationsHudButton).Run(token);
            SendAnalytics(AnalyticsName, "01_clan_wars_available");
            await showTutorialWindowStep.Show(0).Run(token);
            SendAnalytics(AnalyticsName, "02_tap_icon");
            await highlightStep.Unhighlight(TutorialConfigService.CorporationsHudButton).Run(token);
            await corporationsStep.OpenCorporationsWindow().Run(token);
        }
        await corporationsStep.WaitCorporationState().Run(token);
        SendAnalytics(AnalyticsName, "03_corporations_window");
        await expansionsStep.OpenExpansionInfoWindow().Run(token);
        SendAnalytics(AnalyticsName, "04_expansion_popup");
        await showTutorialWindowStep.Show(1).Run(token);
        await expansionsStep.SwitchSecondScreenInfoWindow().Run(token);
        SendAnalytics(AnalyticsName, "05_classes_popup");
        await lockRegionHudPresenterStep.Unlock().Run(token);
        _holdsLock = false;
        _infoShown = true;
    }
}
