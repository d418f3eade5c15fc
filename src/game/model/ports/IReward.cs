namespace Quarrin.Model;

/// <summary>An amount of something to be granted, for good or for a time.</summary>
public interface IReward
{
    string Id { get; }
    int Amount { get; }
    TimeSpan WillBeAvailableForTime { get; }
}
