using Quarrin.Adapters.Tutorial;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;

namespace Quarrin.Tests.Journeys;

/// <summary>The lesson of the first locomotive, after the first three, by the pointer alone.</summary>
public sealed class LocomotiveLessonJourneys
{
    [Journey]
    public void TheFirstBoxGivesThePromisedLocomotive(Driver game)
    {
        game.PlaysTutorial = true;
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        PlayTheFirstThreeLessons(game);
        game.Click("Collect");

        // The story's line goes on with the lesson of the first locomotive.
        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Open");
        game.Click("Buy");
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        game.Click("Collect");
        game.Click("Next");

        var tutorial = game.Resolve<ITutorialAdapter>();
        game.WaitUntil(() => tutorial["first_locomotive_tutorial_wait_and_collect"], TimeSpan.FromSeconds(30), "the collection");
        var item = game.Resolve<ILootBoxAdapter>().GetLootBoxItem("lbi_Locomotive_7_1");
        Assert.True(game.Resolve<Quarrin.Adapters.Trains.ILocomotiveDataAdapter>().GetLocomotiveModel(item.RewardId).IsObtained);
    }

    private static void PlayTheFirstThreeLessons(Driver game)
    {
        foreach (var page in new[] { "Next", "Next", "Next", "Next", "Next", "Next", "Open", "Choose", "Send" })
            game.Click(page);
        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Complete");
        game.Click("Collect");
        game.Click("MiningPointAvailable > Ok");
        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Choose");
        game.Click("Send");
        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Collect");
        game.Click("Next");
        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Send");
        game.Click("Send");
        LessonPages.NextUntil(game, "Tell me more");
        game.Click("Tell me more");
        game.Click("Next");
        game.Click("Complete");
        game.Wait("Order done!", TimeSpan.FromSeconds(60));
    }
}
