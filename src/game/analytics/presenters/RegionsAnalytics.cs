/*
 * Reports what happens to a region as "region_action" events that differ only in their action.
 * Both classes go through the static Send in RegionsAnalytics, so event name, keys and rounding
 * stay the same for the map and the regions.
 */
using Quarrin.AnalyticsFeature;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IWorldMapAnalytics
{
    void SendRegionOpenGlobalMap(string regionId, float regionProgress);
}

/// <summary>Reports regions as they become available, are entered and progress.</summary>
public sealed class RegionsAnalytics(IAnalyticsService analytics) : IRegionAnalytics
{
    /// <summary>
    /// Progress must be finite, since Send casts it to decimal and that cast throws
    /// OverflowException on NaN or infinity. The rounding there turns 0.125 into 0.12 and 0.375
    /// into 0.38.
    /// </summary>
    public void SendRegionAvailableAnalytics(string regionId, float progress) =>
        Send(analytics, regionId, "region_available", progress);

    public void SendRegionOpenedAnalytics(string regionId, float progress) => Send(analytics, regionId, "open_map", progress);

    public void SendRegionProgressChangeAnalytics(string regionId, float progress) =>
        Send(analytics, regionId, "progress_change", progress);

    /// <summary>The progress goes out with two decimals, halves to the even neighbour.</summary>
    internal static void Send(IAnalyticsService analytics, string regionId, string action, float progress) =>
        analytics.SendEvent(
            "region_action",
            new()
            {
                ["region_id"] = regionId,
                ["action"] = action,
                ["progress"] = Math.Round((double)(decimal)progress, 2, MidpointRounding.ToEven),
            },
            flush: true
        );
}

/// <summary>
/// Borrows Send instead of building its own event, so a change made there alters the global map's
/// report too.
/// </summary>
public sealed class WorldMapAnalytics(IAnalyticsService analytics) : IWorldMapAnalytics
{
    public void SendRegionOpenGlobalMap(string regionId, float regionProgress) =>
        RegionsAnalytics.Send(analytics, regionId, "open_global_map", regionProgress);
}
