using Tolvek.Core.Optional.Analytics;

namespace Quarrin.StartApp.Analytics;

/// <summary>The "loading" funnel event, sent when start-up begins and when the game is up.</summary>
public sealed class LoadingAnalytics(IAnalyticsService analytics)
{
    private readonly IAnalyticsService _analytics = analytics;

    public void SendLoadingAnalytics(string statusId) =>
        _analytics.SendEvent(
            "loading",
            new() { ["status"] = statusId, ["time"] = Math.Round((double)Clock.RealTime, 4, MidpointRounding.AwayFromZero) },
            flush: true
        );
}
