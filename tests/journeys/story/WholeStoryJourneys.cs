namespace Quarrin.Tests.Journeys;

/// <summary>The late story of both regions, from where the lessons end to the last order of each, by the pointer alone.</summary>
public sealed class WholeStoryJourneys
{
    /// <summary>
    /// New York is played to its grand terminal, with Baltimore's orders where a resource waits for a level, and then Baltimore to
    /// its monument: factories and houses are built, factories and the storage upgraded, and every input fetched from its source.
    /// Nothing is bought or granted; gems go only to the storage, which nothing else expands. No balance goes below zero.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void ThePlayerFinishesNewYorkAndBaltimore(Driver game)
    {
        StoryPlayer.PrepareTheEndOfTheLessons(game);
        StoryPlayer.PlayNewYork(game);
        Assert.True(StoryPlayer.IsFinished(game, "ny_terminal_2"));
        StoryPlayer.PlayBaltimore(game);
        Assert.True(StoryPlayer.IsFinished(game, "monument_2"));
    }
}
