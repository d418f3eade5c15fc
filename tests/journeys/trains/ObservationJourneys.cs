using Quarrin.Enums;
using Quarrin.Trains;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Journeys;

/// <summary>Watching a train from a tap on one of its wagons until it is home again.</summary>
public sealed class ObservationJourneys
{
    [Journey]
    public void TheCameraFollowsTheTrainFromTheSideAndAboveAndLetsGoWhenItIsHome(Driver game)
    {
        game.Start();
        game.Click("ScenarioOrderPin");
        game.Click("SendTrain");
        game.Press(Key.Escape);
        game.WaitGone("OrderStartWindow");
        game.Wait(TimeSpan.FromSeconds(2));

        game.Click("Coal wagon");
        var views = game.Resolve<IUiViewSwitchService>();
        game.WaitUntil(() => views.CurrentState == ViewStates.TrainObservation, null, "the observation window");
        game.Click("Side");
        var side = Height(game);
        game.Click("Above");
        var above = Height(game);
        Assert.True(above > side + 1, $"The view from above stands {above} over the wagon, the view from the side {side}.");
        game.Click("Side");
        Assert.True(Height(game) < above - 1, "The view did not go back to the side.");

        // Nobody closes the window: it ends by itself once the train has come home.
        var trains = game.Resolve<IGameStateProvider>().GameState.Trains;
        game.WaitUntil(() => trains.Count == 0, TimeSpan.FromSeconds(60), "the train to come home");
        game.WaitUntil(() => views.CurrentState != ViewStates.TrainObservation, TimeSpan.FromSeconds(10), "the map again");
        Assert.False(game.Sees("Above"));
    }

    /// <summary>How high the camera stands over the wagon once it has settled, and that it keeps near it.</summary>
    private static float Height(Driver game)
    {
        game.Wait(TimeSpan.FromSeconds(1.5));
        var (camera, wagon) = (Camera.Main!.Node.Position, Scenes.FindNode("Coal wagon")!.Position);
        Assert.True(Vector3.Distance(camera, wagon) < 30, $"The camera at {camera} is far from the wagon at {wagon}.");
        return camera.Y - wagon.Y;
    }
}
