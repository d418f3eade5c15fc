namespace Quarrin.Tests.Journeys;

/// <summary>The late story of both regions, from where the lessons end to the last order of each, by the pointer alone.</summary>
public sealed class WholeStoryJourneys
{
    [Journey]
    public void ThePlayerFinishesNewYorkAndBaltimore(Driver game)
    {
        StoryPlayer.PrepareTheEndOfTheLessons(game);
        StoryPlayer.PlayNewYork(game);
        StoryPlayer.PlayBaltimore(game);
    }
}
