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
        // Neither the back key nor a click beside the page's button closes the order window that the lesson works in.
        game.Wait(TutorialWindows.PressButton);
        game.Press(Key.Escape);
        game.Click("20,700");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.True(game.Sees("OrderStartWindow"));
        Assert.False(game.Resolve<ITutorialAdapter>()[BuyMineOnlyPhase.BuyMineTutorialRunTrain]);
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("MiningPointAvailable > Ok");
        LessonPages.Finished(game, BuyMineOnlyPhase.PhaseName);
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished("coal_mine_1"));

        LessonPages.PlayTheMiningLesson(game);
        // The first two lessons open the settings and the storage, which show under the next lesson's page; the buttons of the
        // later lessons are not there yet.
        game.Wait(TimeSpan.FromSeconds(1));
        foreach (var button in new[] { "Settings", "Storage" })
            Assert.True(game.Sees(button), $"\"{button}\" is not there after the mining lesson");
        foreach (var button in new[] { "Shop", "World", "Depot", "Station", "Orders" })
            Assert.False(game.Sees(button), $"\"{button}\" shows before its lesson");

        LessonPages.PlayTheIronMineLessonToItsFinish(game);
        LessonPages.Finished(game, SecondResourcePhase.PhaseName);
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished("iron_mine_1"));
        game.Wait("Order done!");
    }

    /// <summary>
    /// Finishing an order saves before the lesson marks its wait done; the next start must not wait for an order that is gone, with
    /// the input locked, but go on with the next lesson.
    /// </summary>
    [Journey("coal_mine_1", "iron_mine_1")]
    public void AKillInAnOrdersFinishWindowGoesOnWithTheNextLesson(Driver game, string order)
    {
        StartOnTheMap(game);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        if (order == "iron_mine_1")
        {
            LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
            game.Click("MiningPointAvailable > Ok");
            LessonPages.Press(game, "Coal_resource");
            LessonPages.Press(game, TutorialPointers.LocomotiveCard);
            LessonPages.Press(game, TutorialPointers.LocomotiveSend);
            LessonPages.Press(game, TutorialPointers.TrainsPanel);
            LessonPages.Press(game, TutorialPointers.TrainCollect);
            LessonPages.Press(game, "iron_mine_1");
            LessonPages.Press(game, TutorialPointers.LocomotiveSend);
            LessonPages.NextUntil(game, "Yes, complete it");
            game.Click("Yes, complete it");
            LessonPages.Press(game, TutorialPointers.OrderFinish);
        }
        game.Wait("Order done!");
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished(order));

        game.Kill();
        game.Start();
        var (finished, next, control) =
            order == "coal_mine_1"
                ? (BuyMineOnlyPhase.PhaseName, MiningPhase.PhaseName, "Coal_resource")
                : (SecondResourcePhase.PhaseName, BuyFirstLocomotiveOnlyPhase.PhaseName, TutorialPointers.Shop);
        LessonPages.Finished(game, finished);
        LessonPages.Press(game, control);
        Assert.False(game.Resolve<ITutorialAdapter>()[next]);
    }

    /// <summary>The story's line plays the lessons by itself from the first start; the first page greets the player.</summary>
    private static void StartOnTheMap(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
    }
}
