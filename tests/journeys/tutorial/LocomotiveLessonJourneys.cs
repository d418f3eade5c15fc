using Quarrin.Content.Screens.Tutorial;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.Model.Items;
using Quarrin.Tutorial.Pointers;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;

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

    /// <summary>In the new shop the guide points at the first chest from a page of its own.</summary>
    [Journey]
    public void InTheNewShopTheFirstChestIsPointedAtToo(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        // The features that the server hands out are read as the game starts.
        StoreJourneys.OpensTheNewShop(game);
        game.Restart();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        LessonPages.PlayTheFirstThreeLessons(game);
        game.Click("Collect");
        var pointed = false;
        var words = game.Resolve<ILocalizationService>().GetString("lesson_locomotive_9");
        LessonPages.AtEachPage = (driver, _) => pointed |= driver.Sees(words) && StoreJourneys.InTheNewShop(driver);

        LessonPages.PlayTheFirstBoxLesson(game);
        Assert.True(pointed, $"\"{words}\" never came");
    }

    /// <summary>
    /// With the second locomotive in the depot the player is never left to look for the order: the camera brings the iron mine's
    /// next order into view and the guide points at its pin, then a hand stays on Go! while a train is free, and both go.
    /// </summary>
    [Journey]
    public void AfterTheSecondLocomotiveTheGuidePointsAtTheOrderAndAtEachGo(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        LessonPages.PlayTheFirstThreeLessons(game);
        game.Click("Collect");
        LessonPages.PlayTheFirstBoxLesson(game);

        LessonPages.Press(game, "iron_mine_2");
        game.Wait("OrderStartWindow");
        for (var sent = 0; sent < 2; sent++)
        {
            game.Wait("Press Go! on each free train.");
            var hand = game.Find("Pointed").GetInParent<TutorialHandFollower>()!;
            Assert.Equal(TutorialPointers.LocomotiveSend, hand.TargetId);
            game.Click("SendTrain");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.WaitGone("Press Go! on each free train.");
        Assert.Equal(2, game.Resolve<IInventory>().Get<Locomotive>().Count(locomotive => locomotive.IsBusy));
        Assert.False(game.Logged.Contains("Not found pointer"), "a page looked for a control that was not there");
        Assert.False(game.Logged.Contains("Reference is not valid (DeliveryPointViewModel"), "a pin bound a part that it lacks");
    }

    /// <summary>
    /// The second box's lesson does not end on an empty map: back from the shop, the camera shows the road to Washington's first
    /// order and the guide points at its pin, which opens it.
    /// </summary>
    [Journey]
    public void AfterTheSecondBoxTheGuidePointsAtTheNextOrder(Driver game)
    {
        StoryLine.PlayToTheSecondBox(game);
        LessonPages.Press(game, "road_to_washington_1");
        game.WaitUntil(
            () => game.Sees("OrderStartWindow") || game.Sees("DialogueWindow"),
            TimeSpan.FromSeconds(30),
            "the order or its customer"
        );
        LessonPages.Finished(game, Quarrin.TutorialSystem.Impl.Phases.BuySecondLocomotiveOnlyPhase.PhaseName);
        // The lesson's end opens the world map's button.
        game.Wait("World", TimeSpan.FromSeconds(30));
    }
}
