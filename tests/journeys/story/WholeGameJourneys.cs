namespace Quarrin.Tests.Journeys;

/// <summary>The whole story, from a new profile to the last order of both regions, by the pointer alone.</summary>
public sealed class WholeGameJourneys
{
    /// <summary>
    /// A new profile on the plain line, without the battle pass, is led through every lesson to New York, then plays New York to its grand terminal, with Baltimore's orders
    /// where a resource waits for a level, and Baltimore to its monument: factories and houses are built, factories and the storage
    /// upgraded, and every input fetched from its source. Nothing is bought with money or granted; gems go only to the storage,
    /// which nothing else expands. No balance goes below zero, and after a restart every button that the lessons opened is there.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void ANewPlayerPlaysTheWholeStory(Driver game)
    {
        StoryLine.PlayToTheMarket(game);
        StoryLine.PlayToLevelSeven(game);
        StoryLine.PlayToNewYork(game);
        StoryPlayer.ExpectNoNegativeBalance(game);

        StoryPlayer.PlayNewYork(game);
        Assert.True(StoryPlayer.IsFinished(game, "ny_terminal_2"));
        StoryPlayer.PlayBaltimore(game);
        Assert.True(StoryPlayer.IsFinished(game, "monument_2"));

        // Played on without a restart, no lesson found its goal already reached, and no payment was even begun.
        Assert.DoesNotContain(
            game.Logged.Entries,
            entry => entry.Message.StartsWith("[ANALYTICS] tutorial") && entry.Message.Contains("\"step_name\":\"skip_")
        );
        Assert.DoesNotContain(game.Logged.Entries, entry => entry.Message.StartsWith("[ANALYTICS] payment"));
        LessonPages.RestartedWithEveryButton(game);
    }
}
