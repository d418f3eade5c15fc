/*
 * Sends two kinds of load time under the same event name, with the time in the same field. They
 * are told apart by the other key: region for a whole region, map_content for a single stage or
 * road. Both ask for an immediate flush.
 */
using Quarrin.Presenters.WorldMap;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.PresentersLayer.DynamicMapContent.Impl;

/// <summary>Reports how long map content takes to appear.</summary>
public sealed class DynamicMapContentAnalytics(IAnalyticsService analyticsService) : IDynamicMapContentAnalytics
{
    public void SendLoadSceneContent(string regionId, long timeMs) =>
        analyticsService.SendEvent(
            "dynamic_map_content_tech",
            new() { ["region"] = regionId, ["load_time_ms"] = timeMs },
            flush: true
        );

    public void SwitchStageContent(string contentId, long timeMs) =>
        analyticsService.SendEvent(
            "dynamic_map_content_tech",
            new() { ["map_content"] = contentId, ["load_time_ms"] = timeMs },
            flush: true
        );
}
