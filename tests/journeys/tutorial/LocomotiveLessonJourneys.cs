using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;

namespace Quarrin.Tests.Journeys;

/// <summary>The lesson of the first locomotive, after the first three, by the pointer alone.</summary>
public sealed class LocomotiveLessonJourneys
{
    [Journey]
    public void TheFirstBoxGivesThePromisedLocomotive(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        LessonPages.PlayTheFirstThreeLessons(game);
        game.Click("Collect");

        // The story's line goes on with the lesson of the first locomotive.
        LessonPages.PlayTheFirstBoxLesson(game);
        var item = game.Resolve<ILootBoxAdapter>().GetLootBoxItem("lbi_Locomotive_7_1");
        Assert.True(game.Resolve<Quarrin.Adapters.Trains.ILocomotiveDataAdapter>().GetLocomotiveModel(item.RewardId).IsObtained);
    }
}
