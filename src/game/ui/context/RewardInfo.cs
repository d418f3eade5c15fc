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

    /// <summary>Counts the rewards taken, so that a popup that stays open sees the next one even when it equals the last.</summary>
    public int Taken { get; private set; }

    public void ReadNextReward() => (Current, HasCurrent, Taken) = (Rewards.Dequeue(), true, Taken + 1);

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
