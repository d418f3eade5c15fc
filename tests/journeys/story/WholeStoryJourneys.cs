namespace Quarrin.Tests.Journeys;

/// <summary>The late story of both regions, from where the lessons end to the last order of each, by the pointer alone.</summary>
public sealed class WholeStoryJourneys
{
    /// <summary>
    /// New York is played from its first order to the great park's first, with Baltimore's orders where a resource waits for a
    /// level: factories and houses are built, factories and the storage upgraded, and every input fetched from its source. Nothing
    /// is bought or granted; gems go only to the storage, which nothing else expands. No balance goes below zero.
    /// </summary>
    [Journey(TimeLimitSeconds = 900)]
    public void ThePlayerPlaysNewYorkToTheParkWithBaltimoreWhereALevelIsMissing(Driver game)
    {
        StoryPlayer.PrepareTheEndOfTheLessons(game);
        StoryPlayer.PlayUntilFinished(game, "ny_park_1");
        Assert.True(StoryPlayer.IsFinished(game, "ny_bridge_3"));
        Assert.True(StoryPlayer.IsFinished(game, "grand_hotel_1"));
    }
}
