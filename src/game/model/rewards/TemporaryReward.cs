namespace Quarrin.Model.Impl;

/// <summary>A reward that lasts for some seconds.</summary>
public sealed class TemporaryReward : ITemporaryReward
{
    public string TemporaryRewardId { get; set; } = null!;
    public IRewardData RewardData { get; set; } = null!;
    public int TimerValueIsSeconds { get; set; }
}
