/*
 * Shows a granted locomotive: the popup state opens first, then the depot plays the arrival, and
 * closing returns to the previous state before the depot's loot box view is cleared.
 */
using Quarrin.Enums;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Rewards;

/// <summary>Opens the granted-locomotive popup and plays the locomotive's arrival behind it.</summary>
public sealed class LocomotiveRewardPresenter(
    IUiViewSwitchService viewStateMachine,
    IDepotInteractionService depotInteraction,
    IOpenLootBoxPresenter openLootBoxPresenter
) : ILocomotiveRewardPresenter
{
    public LocomotiveRewardDto? RewardDto { get; private set; }
    public bool IsGrantAnimationRunning { get; private set; }

    public async Task ShowReward(LocomotiveRewardDto reward)
    {
        RewardDto = reward;
        // Reset first, so a second reward does not begin with the finished state of the one
        // before.
        IsGrantAnimationRunning = false;
        // Marked before the scene and cleared after it, so JustObtained answers true for this
        // locomotive while the scene plays.
        openLootBoxPresenter.SetObtained(reward.LocomotiveId);
        await viewStateMachine.SwitchTo(ViewStates.reward_locomotive);
        await depotInteraction.ShowGrantLocomotiveFromLootBox(reward.LocomotiveId);
        openLootBoxPresenter.ClearObtained();
        IsGrantAnimationRunning = true;
    }

    public async Task CloseReward(LocomotiveRewardDto reward)
    {
        await viewStateMachine.SwitchToPrevious();
        depotInteraction.ClearLootBoxView();
    }
}
