/*
 * Holds the tunable train numbers and turns a resource amount into a wagon count through a table
 * built on first use; later changes to the limits are not seen.
 */
using Tolvek.Core.Api.Features.Settings;

namespace Quarrin.Trains;

/// <summary>How fast trains run, how long they stop and how many wagons a load takes.</summary>
public sealed class TrainSettings : AssetSettings
{
    public float trainSpeed = 2;
    public float stopTimePerWagon = 0.5f;
    public List<CapacityLimitData> CapacitySettings = [];
    public int DefaultWagonsCount;
    public int MaxResourcesPerTrain = 300;

    private int[]? _wagonsCountBasedOnResourceCount;

    public int GetWagonsCountBasedOnResourceCount(int amount)
    {
        // A maximum of 300 gives entries 0 to 300: amount 500 reads entry 300, and -5 reads entry
        // 0.
        var table = _wagonsCountBasedOnResourceCount ??= [.. Enumerable.Range(0, MaxResourcesPerTrain + 1).Select(WagonsFor)];
        return table[Math.Clamp(amount, 0, table.Length - 1)];
    }

    /// <summary>
    /// Both bounds count as inside, and the first matching limit in the list wins.
    /// </summary>
    private int WagonsFor(int amount) =>
        CapacitySettings
            .Find(limit => limit.ResourceLowerLimit <= amount && amount <= limit.ResourceUpperLimit)
            ?.WagonsToVisualize
        ?? DefaultWagonsCount;
}

public sealed record CapacityLimitData(int WagonsToVisualize, int ResourceLowerLimit, int ResourceUpperLimit);
