namespace Quarrin.Tests.Journeys;

/// <summary>What a start tells the player before the HUD is theirs.</summary>
internal static class StartNotices
{
    /// <summary>The start's own mark, in its log, that it has told all it had to: after its notices closed, or when it had none.</summary>
    private const string Told = "\"step_name\":\"offline_mode_notification_shown\"";

    /// <summary>
    /// Starts the game and answers what its start tells (a replaced database or account, then that it plays offline) until the start
    /// has told all. The HUD shows a moment before those notices, so neither the HUD nor one look for a notice tells that none is
    /// coming: the start's mark does.
    /// </summary>
    internal static void StartAndAnswer(Driver game, Action start)
    {
        var before = TimesTold(game);
        start();
        game.WaitUntil(
            () =>
            {
                if (game.CanClick("Notice > OK"))
                    game.Click("Notice > OK");
                else if (game.CanClick("Play offline"))
                    game.Click("Play offline");
                return TimesTold(game) > before && game.CanClick("Orders");
            },
            TimeSpan.FromSeconds(60),
            "the start to tell all it had to, and the HUD"
        );
    }

    /// <summary>Starts the game and plays until the notice shows, or until the start has told all without it.</summary>
    internal static void StartUntilTold(Driver game, Action start, string notice)
    {
        var before = TimesTold(game);
        start();
        game.WaitUntil(
            () => game.Sees(notice) || TimesTold(game) > before,
            TimeSpan.FromSeconds(60),
            $"\"{notice}\", or the start to tell all it had to without it"
        );
    }

    private static int TimesTold(Driver game) => game.Logged.Entries.Count(entry => entry.Message.Contains(Told));
}
