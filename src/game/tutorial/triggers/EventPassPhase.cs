using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first event: once one runs and the lessons it waits for are done, a page introduces it, its window and instruction open,
/// and the first free reward is collected for the player.
/// </summary>
public sealed class EventPassPhase(
    ShowTutorialWindowStep windowStep,
    ITutorialAdapter tutorialAdapter,
    EventPassStep eventPassStep,
    TutorialAnalytics tutorialAnalytics,
    WaitToHudStep waitToHudStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    TutorialConfigService tutorialConfigService,
    TutorialBlockerStep tutorialBlockerStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.EventPassPhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/EventPassTutorial";

    private readonly ShowTutorialWindowStep _windowStep = windowStep;
    private readonly TutorialConfigService _config = tutorialConfigService;

    public override string Name => PhaseName;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.EventPassPhase.EventPassTutorialCollect, ShowCollect, cancellationToken);

    private async Task ShowCollect(CancellationToken token)
    {
        try
        {
            if (eventPassStep.FirstFreeRewardIsClaimed)
                return;
            await eventPassStep.WaitToStartEventPass().Run(token);
            SendAnalytics(Name, "01_event_available");
            await lockRegionHudPresenterStep.Lock().Run(token);
            await tutorialBlockerStep.WaitForAllTutorialBlockFinish(_config.EventPass_Blockers).Run(token);
            await lockRegionHudPresenterStep.Unlock().Run(token);
            await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
            // The HUD opens the event's start window by itself once the lock above is gone: the page waits until the player
            // has answered that window, and speaks on the map where it led.
            await eventPassStep.WaitForTheFreeHud().Run(token);
            await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
            await eventPassStep.WaitForCinematicFinish().Run(token);
            await _windowStep.LoadWindow(TemplatePath, token);
            await _windowStep.Show(0).Run(token);
            SendAnalytics(Name, "02_tap_event_order");
            await eventPassStep.OpenEventPassWindow().Run(token);
            await eventPassStep.OpenInstruction().Run(token);
            SendAnalytics(Name, "03_bp_info_open");
            await eventPassStep.WaitToCloseInstruction().Run(token);
            SendAnalytics(Name, "04_bp_info_close");
            SendAnalytics(Name, "06_open_bp_rewards");
            await _windowStep.Show(1).Run(token);
            SendAnalytics(Name, "07_tap_bp_rewards");
            await eventPassStep.CollectFirstFreeReward().Run(token);
            SendAnalytics(Name, "08_get_bp_rewards");
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
        finally
        {
            _windowStep.ReleaseWindow();
        }
    }
}
