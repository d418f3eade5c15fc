using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.EventPass;
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Walks the player through the start of an event: its window, its instruction, and the first free reward.</summary>
public sealed class EventPassStep(
    IEventPassHudButtonPresenter hudButtonPresenter,
    IUiViewSwitchService uiViewSwitchService,
    IGlimraQuarrin glimraQuarrin,
    IRegionPreviewPresenter regionPreviewPresenter,
    ISpecialEventWindowPresenter specialEventWindowPresenter
) : DeferredTutorialStep
{
    private IEventPasses Passes => glimraQuarrin.EventPasses;

    private bool InProcess => Passes.CurrentState.Value == PassState.InProcess;

    /// <summary>The first level's free reward of the running event is claimed; without a running event, no.</summary>
    public bool FirstFreeRewardIsClaimed =>
        InProcess && Passes.Current.Progress?.Levels is { Count: > 0 } levels && levels[0].IsSoftClaimed.Value;

    public EventPassStep WaitToStartEventPass()
    {
        Store(token => InProcess ? Task.CompletedTask : Wait.Until(() => InProcess, token), "Wait for open battle pass window");
        return this;
    }

    /// <summary>
    /// Waits until the HUD is on screen and free: a window that the HUD opens by itself, such as the event's start window, is
    /// answered first. The HUD is looked up at each look, since a trip to another region brings a new one.
    /// </summary>
    public EventPassStep WaitForTheFreeHud()
    {
        Store(token => HudIsFree() ? Task.CompletedTask : Wait.Until(HudIsFree, token), "Wait for the free HUD");
        return this;
    }

    private static bool HudIsFree() => App.TryToResolve<IRegionHudPresenter>() is { IsScreenActive: true, IsLocked.Value: false };

    public EventPassStep OpenEventPassWindow()
    {
        Store(
            _ =>
            {
                hudButtonPresenter.OpenEventPassWindow();
                return Task.CompletedTask;
            },
            "Open event pass window"
        );
        return this;
    }

    public EventPassStep WaitForCinematicFinish()
    {
        Store(
            token =>
                regionPreviewPresenter.IsProcessing
                    ? Wait.Until(() => !regionPreviewPresenter.IsProcessing, token)
                    : Task.CompletedTask,
            "Wait to finish cinematic"
        );
        return this;
    }

    public EventPassStep OpenInstruction()
    {
        Store(
            _ =>
            {
                specialEventWindowPresenter.OpenInstruction();
                return Task.CompletedTask;
            },
            "Open event pass instruction"
        );
        return this;
    }

    public EventPassStep WaitToCloseInstruction()
    {
        Store(
            token => Wait.Until(() => uiViewSwitchService.CurrentStateId == nameof(ViewStates.SpecialEventPassWindow), token),
            "Wait to close event pass instruction"
        );
        return this;
    }

    public EventPassStep CollectFirstFreeReward()
    {
        Store(
            _ =>
            {
                if (specialEventWindowPresenter.RewardsDto.RewardLevels is { Count: > 0 } levels)
                    specialEventWindowPresenter.CollectFreeReward(levels[0]);
                return Task.CompletedTask;
            },
            "Wait to close event pass instruction"
        );
        return this;
    }
}
