using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Tutorial;

/// <summary>Reports how far a player got in each tutorial phase; flushed at once, since players who leave mid-lesson matter most.</summary>
public sealed class TutorialAnalytics(IAnalyticsService analyticsService)
{
    private readonly IAnalyticsService _analyticsService = analyticsService;

    public void Send(string phaseName, string stepName) =>
        _analyticsService.SendEvent("tutorial", new() { ["stage_name"] = phaseName, ["step_name"] = stepName }, flush: true);
}
