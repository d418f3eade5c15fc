using Quarrin.GameLogicLayer.Features.Rewards;

namespace Quarrin.UiContext.Impl;

public readonly record struct RewardDto(IRewardConfig Config, int Amount, bool IsTemporary, int TimerValueInSeconds);

/// <summary>The reward that is being shown, and those still to come.</summary>
public sealed class RewardInfo
{
    public Queue<RewardDto> Rewards { get; private set; } = [];
    public RewardDto Current { get; set; }
    public bool HasCurrent { get; set; }
    public bool IsOver => Rewards.Count == 0;

    public void AddReward(IRewardConfig config, int amount, bool isTemporary, int timerValueInSeconds) =>
        Rewards.Enqueue(new(config, amount, isTemporary, timerValueInSeconds));

    public void ReadNextReward() => (Current, HasCurrent) = (Rewards.Dequeue(), true);

    public void SortByRewardOrder()
    {
        if (Rewards.Count > 1)
            Rewards = new(Rewards.OrderBy(reward => reward.Config.Order));
    }

    public void Clear()
    {
        Rewards.Clear();
        (Current, HasCurrent) = (default, false);
    }
}
