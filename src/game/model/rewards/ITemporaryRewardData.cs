namespace Quarrin.Model;

/// <summary>Rewards that each last until a timer ends.</summary>
public interface ITemporaryRewardData
{
    IReadOnlyList<ITemporaryReward> RewardData { get; }
}

/// <summary>The owner of temporary rewards.</summary>
public interface ITemporaryData
{
    string Id { get; }
}

/// <summary>A reward that lasts for some seconds.</summary>
public interface ITemporaryReward
{
    string TemporaryRewardId { get; }
    IRewardData RewardData { get; }
    int TimerValueIsSeconds { get; }
}
