/*
 * Builds the "storage_upgraded" event from the level config that the caller passes in, and sets
 * its capacity against the largest one in the configuration.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Reports upgrades of the storage.</summary>
public sealed class StorageAnalytics(IAnalyticsService analytics, IConfigService configService)
{
    /// <summary>
    /// Worked out once, at construction. DefaultIfEmpty gives Max a default element when no levels
    /// are configured, where an empty sequence of numbers would throw.
    /// </summary>
    private readonly int _maxCapacity = configService
        .Get<StorageLevelConfig>()
        .Select(level => level.Capacity)
        .DefaultIfEmpty()
        .Max();

    public void SendStorageUpgraded(StorageLevelConfig config) =>
        analytics.SendEvent(
            "storage_upgraded",
            new()
            {
                ["new_capacity"] = config.Capacity,
                ["max_capacity"] = _maxCapacity,
                ["price"] = config.Price,
                ["currency"] = config.Currency.Id,
            },
            flush: true
        );
}
