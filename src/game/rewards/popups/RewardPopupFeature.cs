/*
 * Feeds the reward queue in the UI context and drives the popup's view state from it. The add
 * methods append rewards with their amount and timer, SortRewards orders them, and each ShowReward
 * call then moves one step: to the next reward, or out of the popup once the queue is over.
 */
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model;
using Quarrin.Presenters.Rewards;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.RewardPopupFeature.Impl;

/// <summary>Fills the queue of the reward popup with the display side of reward data, and shows it one reward at a time.</summary>
public sealed class RewardPopupFeature(IConfigService configService, IUiContext uiContext, IViewStateMachine viewStateMachine)
    : IRewardPopupFeature
{
    private const string PopupState = "RewardPopup";

    public void AddRewardToShow(IRewardData data)
    {
        // Without a matching temporary entry in the pack, the rewards are queued as permanent with
        // a timer of 0.
        var isTemporary = configService.TryGetTemporaryReward(data, out var temporary);
        foreach (var (config, amount) in Shown(data))
            uiContext.RewardInfo.AddReward(config, amount, isTemporary, temporary?.TimerValueIsSeconds ?? 0);
    }

    /// <summary>
    /// Both checks throw before anything is queued. Rewards added by id are queued as permanent.
    /// </summary>
    public void AddRewardToShow(string configId)
    {
        var row =
            configService.Get<BaseConfigData>(configId)
            ?? throw new InvalidOperationException("Not found config " + configId + " not found");
        if (row is not IRewardFeatureData data)
            throw new InvalidOperationException("Config " + configId + " does not implement IRewardFeatureData");
        foreach (var (config, amount) in data.RewardCountable)
            uiContext.RewardInfo.AddReward(config, amount, false, 0);
    }

    public void AddTemporaryToShow(ITemporaryRewardData data)
    {
        foreach (var reward in data.RewardData)
        foreach (var (config, amount) in Shown(reward.RewardData))
            uiContext.RewardInfo.AddReward(config, amount, true, reward.TimerValueIsSeconds);
    }

    public void SortRewards() => uiContext.RewardInfo.SortByRewardOrder();

    /// <summary>
    /// Leaves the popup state first if it is showing, so each reward enters it anew. The next
    /// reward is read before the switch, so it is already current when the popup opens.
    /// </summary>
    public async Task ShowReward()
    {
        var rewards = uiContext.RewardInfo;
        if (viewStateMachine.CurrentStateId == PopupState)
            await viewStateMachine.BackToPrevious();
        if (rewards.IsOver)
        {
            rewards.Clear();
            if (!viewStateMachine.IsOnDefaultState)
                await viewStateMachine.BackToPrevious();
            return;
        }

        rewards.ReadNextReward();
        await viewStateMachine.SwitchTo(PopupState);
    }

    /// <summary>
    /// The view's rewards win when the data offers both forms, and data with neither queues
    /// nothing. Pairs are rebuilt because KeyValuePair is a struct and does not convert to one with
    /// a different key type.
    /// </summary>
    private static IEnumerable<KeyValuePair<IRewardConfig, int>> Shown(IRewardData data) =>
        data switch
        {
            IRewardDataView view => view.RewardCountable.Select(pair => new KeyValuePair<IRewardConfig, int>(
                pair.Key,
                pair.Value
            )),
            IRewardFeatureData feature => feature.RewardCountable,
            _ => [],
        };
}
