/*
 * Describes a waiting reward and, in its metadata, where it came from; both metadata setters
 * return the same object, so calls can be chained.
 */
namespace Quarrin.Model.Items;

/// <summary>A reward that waits to be claimed.</summary>
public class UnclaimedRewardItem
{
    public string Id = null!;
    public string RewardId = null!;
    public string Source = null!;
    public bool CanAutoCollect;
    public int? Amount;
    public TimeSpan? WillBeAvailableForTime;
    /// <summary>
    /// Starts as an empty object, so a new item's setters can be called without a null check.
    /// </summary>
    public RewardMetadata Metadata = new();
}

/// <summary>Where a reward came from, for analytics.</summary>
public sealed class RewardMetadata
{
    public string? Source { get; set; }

    public string? ClaimedFrom { get; set; }

    public RewardMetadata SetSource(string? source)
    {
        Source = source;
        return this;
    }

    public RewardMetadata SetClaimedFrom(string? claimedFrom)
    {
        ClaimedFrom = claimedFrom;
        return this;
    }
}
