using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Rewards;

/// <summary>Opens the popup of a loot box to open; the opening's claim popup moves the queue on, so closing switches nothing.</summary>
public sealed class LootBoxSingleRewardPresenter(IUiViewSwitchService viewStateMachine) : ILootBoxSingleRewardPresenter
{
    public LootBoxSingleRewardDto? RewardDto { get; private set; }
    public string ViewState { get; private set; } = "";

    public Task ShowReward(LootBoxSingleRewardDto reward)
    {
        RewardDto = reward;
        var state = reward switch
        {
            DetailsLootBoxSingleRewardDto => ViewStates.reward_detail_loot_box,
            LocomotiveLootBoxSingleRewardDto => ViewStates.reward_locomotive_loot_box,
            _ => throw new InvalidOperationException($"Unhandled lootbox to show {reward.GetType().Name}"),
        };
        ViewState = viewStateMachine.CurrentStateId;
        return viewStateMachine.SwitchTo(state);
    }

    public Task CloseReward(LootBoxSingleRewardDto reward) => Task.CompletedTask;
}
