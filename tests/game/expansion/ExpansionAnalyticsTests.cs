/*
 * Runs ExpansionsAnalytics against a recording sink and reads back the events that arrive there.
 * xUnit builds a fresh instance of the class for each case, so the recorder starts empty and the
 * checks for exactly one event or none see only that case's call.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Impl;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Tests.Game.Expansion;

public sealed class ExpansionAnalyticsTests
{
    private readonly RecordingAnalytics _analytics = new();

    [Theory]
    [InlineData(true, "5/5", 1, 40)]
    [InlineData(false, "3/5", 0, 0)]
    public void A_registration_mission_reports_its_points_only_once_completed(
        bool completed,
        string progress,
        int flag,
        int points
    )
    {
        // The reward stays 40 in both cases, so the 0 points expected at 3/5 can only come from
        // the task not being completed.
        var task = Replying.Create<IGameTaskModel>(
            ("Id", "deliver"),
            ("IsCompleted", completed),
            ("Progress", completed ? 5 : 3),
            ("RequiredProgress", 5),
            ("RewardCount", 40)
        );
        new ExpansionsAnalytics(_analytics, Inert.Create<IGlimraQuarrin>()).SendClanWarRegistryMission(task);

        var sent = Assert.Single(_analytics.Events).Parameters;
        Assert.Equal(
            (progress, flag, points),
            (sent["mission_progress"], sent["is_completed"], sent["personal_contribution_points"])
        );
    }

    /// <summary>The delivery still has to finish, so a route whose order has gone is skipped, not failed.</summary>
    [Fact]
    public void A_route_whose_order_is_gone_is_not_reported()
    {
        new ExpansionsAnalytics(_analytics, Inert.Create<IGlimraQuarrin>()).SendRouteCompleted("gone", "loco", 5, 3, true);

        Assert.Empty(_analytics.Events);
    }
}
