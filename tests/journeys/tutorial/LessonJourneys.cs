using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tests.Journeys;

/// <summary>The first lessons of the story, played by the pointer alone on the pages that they show.</summary>
public sealed class LessonJourneys
{
    [Journey]
    public void TheFirstLessonsLeadFromTheCoalMineThroughMiningToTheIronMine(Driver game)
    {
        StartOnTheMap(game);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("MiningPointAvailable > Ok");
        LessonPages.Finished(game, BuyMineOnlyPhase.PhaseName);
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished("coal_mine_1"));

        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, TutorialPointers.TrainsPanel);
        LessonPages.Press(game, TutorialPointers.TrainCollect);
        game.Click("Next");
        LessonPages.Finished(game, MiningPhase.PhaseName);

        LessonPages.Press(game, "iron_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.NextUntil(game, "Tell me more");
        game.Click("Tell me more");
        game.Click("Next");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Finished(game, SecondResourcePhase.PhaseName);
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished("iron_mine_1"));
        game.Wait("Order done!");
    }

    /// <summary>
    /// Finishing the order saves before the lesson marks its wait done; the next start must not wait for an order that is gone, with
    /// the input locked.
    /// </summary>
    [Journey]
    public void AKillInTheCoalMinesFinishWindowGoesOnWithTheNextLesson(Driver game)
    {
        StartOnTheMap(game);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        game.Wait("Collect");

        game.Kill();
        game.Start();
        LessonPages.Finished(game, BuyMineOnlyPhase.PhaseName);

        LessonPages.NextUntil(game, "Open");
        game.Click("Open");
        Assert.False(game.Resolve<ITutorialAdapter>()[MiningPhase.PhaseName]);
    }

    /// <summary>The story's line plays the lessons by itself from the first start; the first page greets the player.</summary>
    private static void StartOnTheMap(Driver game)
    {
        game.PlaysTutorial = true;
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
    }
}
