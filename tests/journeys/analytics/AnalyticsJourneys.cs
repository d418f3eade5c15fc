namespace Quarrin.Tests.Journeys;

/// <summary>What the game would report stays in its log, start-up stage by stage, and every event carries the player's state.</summary>
public sealed class AnalyticsJourneys
{
    [Journey(Backends = Backends.Both)]
    public void TheLogHoldsTheStartUpStagesWithThePlayersStateAndNothingIsDropped(Driver game)
    {
        // Offline, the backend's calls fail and say so; that is not what this journey looks at.
        if (game.Options.Offline)
            foreach (var text in new[] { "connection-loss", "The game is offline", "Connection lost" })
                game.Logged.Allow(text);
        game.Start();
        game.WaitUntil(() => game.Sees("Orders"), atMost: null, "the HUD");

        var stages = game
            .Logged.Entries.Select(entry => entry.Message)
            .Where(line => line.StartsWith("[ANALYTICS] technical ", StringComparison.Ordinal))
            .ToList();
        foreach (
            var stage in new[]
            {
                "loading_screen_shown",
                "consent_flow_completed",
                "initial_load_completed",
                "main_loader_completed",
            }
        )
            Assert.Contains(stages, line => line.Contains($"\"step_name\":\"{stage}\""));
        Assert.Contains(
            game.Logged.Entries,
            entry =>
                entry.Message.StartsWith("[ANALYTICS] ", StringComparison.Ordinal)
                && entry.Message.Contains("\"global_region_id\":\"baltimore\"")
        );
        Assert.False(game.Logged.Contains("Cant send"));
        Assert.DoesNotContain(game.Logged.Entries, entry => entry.Message.Contains(Device.UniqueId));
    }
}
