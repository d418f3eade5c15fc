using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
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
        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        game.Click("Next");

        var tutorial = game.Resolve<ITutorialAdapter>();
        game.WaitUntil(() => tutorial["first_locomotive_tutorial_wait_and_collect"], TimeSpan.FromSeconds(30), "the collection");
        var item = game.Resolve<ILootBoxAdapter>().GetLootBoxItem("lbi_Locomotive_7_1");
        Assert.True(game.Resolve<Quarrin.Adapters.Trains.ILocomotiveDataAdapter>().GetLocomotiveModel(item.RewardId).IsObtained);
    }

    private static void PlayTheFirstThreeLessons(Driver game)
    {
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("MiningPointAvailable > Ok");
        LessonPages.Press(game, "Coal_resource");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, TutorialPointers.TrainsPanel);
        LessonPages.Press(game, TutorialPointers.TrainCollect);
        game.Click("Next");
        LessonPages.Press(game, "iron_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.NextUntil(game, "Tell me more");
        game.Click("Tell me more");
        game.Click("Next");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        game.Wait("Order done!", TimeSpan.FromSeconds(60));
    }
}
