/*
 * Sends a story order's train, looks for its locomotive's name on the panel's card, then taps its
 * wagon on the map and checks by the view state that observation opens and that Close ends it.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Journeys;

/// <summary>The panel of running trains and following one of them with the camera, under the pointer.</summary>
public sealed class TrainPanelJourneys
{
    [Journey]
    public void ThePanelListsTheRunningLocomotiveAndATapOnTheTrainFollowsIt(Driver game)
    {
        game.Start();
        game.Click("ScenarioOrderPin");
        game.Click("SendTrain");
        game.Press(Key.Escape);
        game.Wait("TrainsSummary");

        game.Click("trains_title");
        game.Wait("TrainCard");
        Assert.Contains("Old Faithful", game.Texts("TrainCard"));
        game.Press(Key.Escape);
        // The next click is on the map, so the panel's cards must be gone before the wagon is
        // tapped.
        game.WaitGone("TrainCards");

        game.Click("Coal wagon");
        var views = game.Resolve<IUiViewSwitchService>();
        game.WaitUntil(() => views.CurrentState == ViewStates.TrainObservation, null, "the observation window");
        game.Click("Above");
        game.Click("Close");
        game.WaitUntil(() => views.CurrentState != ViewStates.TrainObservation, null, "the map again");
    }
}
