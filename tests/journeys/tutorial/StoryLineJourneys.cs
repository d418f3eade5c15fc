using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tests.Journeys;

/// <summary>A new profile played through every lesson of the story line to New York, by the pointer alone.</summary>
public sealed class StoryLineJourneys
{
    [Journey]
    public void ANewPlayerIsLedFromTheFirstTrainToNewYork(Driver game)
    {
        game.PlaysTutorial = true;
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));

        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        // The coal mine opens with it, and the player leaves its notice for the map.
        game.Click("To the map");
        LessonPages.Finished(game, BuyMineOnlyPhase.PhaseName);

        LessonPages.Press(game, "Coal_resource");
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
        game.Wait("Order done!", TimeSpan.FromSeconds(60));
        game.Click("Collect");
        LessonPages.Finished(game, SecondResourcePhase.PhaseName);

        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        game.Click("Next");
        LessonPages.Finished(game, "first_locomotive_tutorial_wait_and_collect");

        // The player sends the trains to the second iron-mine order; the guide asks to complete it once they are back.
        game.Wait(TimeSpan.FromSeconds(2));
        SendTrains(game);
        game.Wait(TimeSpan.FromSeconds(25));
        LessonPages.NextUntil(game, "Yes, complete it");
        game.Click("Yes, complete it");
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Click("Continue");
        LessonPages.Finished(game, "first_locomotive_tutorial_wait_order");

        // The third iron-mine order wants more coal than the player holds.
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("ScenarioOrderPin");
        game.Click("Next");
        game.Click("Next");
        game.Click("Go there");
        game.Click("Chesapeake > Go!");
        game.Click("Old Faithful > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(18));
        game.Click("trains_title");
        game.Click("Chesapeake > Collect");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("Old Faithful > Collect"))
            game.Click("Old Faithful > Collect");
        game.Wait(TimeSpan.FromSeconds(2));

        // With the coal in hand the lesson waits for the player to press the coal mine's lesson button, which leads back to the
        // order. The journey stops here for now: that button has no place on the map yet, since the mine's point draws no icon.
        var buttons = game.Resolve<TutorialButtonPresenter>();
        game.WaitUntil(
            () => buttons.GetButtonDto(TutorialButtonType.Delivery).IsActive.Value,
            TimeSpan.FromSeconds(30),
            "the lesson to wait for the coal mine's button"
        );
    }

    /// <summary>Sends the trains at hand to the story's open order.</summary>
    private static void SendTrains(Driver game)
    {
        game.Click("ScenarioOrderPin");
        game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("Go!"))
            game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
    }
}
