using Quarrin.Content.Screens.Tutorial;
using Quarrin.Model.Items;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The lesson of the third iron-mine order, which wants more coal than the player has: with every window closed, each thing that the
/// lesson waits for is pointed at or brought into view.
/// </summary>
public sealed class CoalLessonJourneys
{
    /// <summary>
    /// The trains come back from the mine with their loads: a hand on the trains panel shows where to collect them. Then the camera
    /// brings the button that leads back to the order into view; in the mine's window a hand stays on Go! while a train is free.
    /// </summary>
    [Journey]
    public void WithTheWindowsClosedTheGuidePointsAtTheLoadsAndBringsTheWayBackIntoView(Driver game)
    {
        StoryLine.PlayToTheCoalLesson(game);
        game.Click("Next");
        game.Click("Next");
        game.Click("Go there");
        game.Wait("Send the free trains to the mine.", TimeSpan.FromSeconds(10));
        StoryLine.SendWhereFree(game);
        game.Click("OrderStartWindow > Close");

        game.Wait("The coal is ready at the mine. Collect it from the trains panel.", TimeSpan.FromSeconds(40));
        Assert.Equal(TutorialPointers.TrainsPanel, Hand(game));
        game.Click("trains_title");
        for (var loads = 0; loads < 2 && game.CanClick("Collect"); loads++)
        {
            game.Click("Collect");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }
        game.Press(Key.Escape);
        game.WaitGone("The coal is ready at the mine. Collect it from the trains panel.");

        // With the coal in hand, the camera comes to the button over the coal mine that leads back to the order.
        game.WaitUntil(() => game.CanClick("DeliveryTutorialButton"), TimeSpan.FromSeconds(5), "the button back to the order");
        // Should the coal be gone again when it is pressed, the mine's window opens instead, with a hand on Go!.
        game.Resolve<IWallet>().SetCurrency("Coal", 0);
        game.Click("DeliveryTutorialButton");
        game.Wait("Send the free trains to the mine.");
        Assert.Equal(TutorialPointers.LocomotiveSend, Hand(game));
        StoryLine.SendWhereFree(game);
        game.WaitGone("Send the free trains to the mine.");
        Assert.Equal(2, game.Resolve<IInventory>().Get<Locomotive>().Count(locomotive => locomotive.IsBusy));
        Assert.False(game.Resolve<Quarrin.Adapters.Tutorial.ITutorialAdapter>()[NotEnoughResourcePhase.PhaseName]);
    }

    private static string Hand(Driver game) =>
        game.Find("Pointed").GetInParent<Quarrin.Tutorial.Pointers.TutorialHandFollower>()!.TargetId;
}
