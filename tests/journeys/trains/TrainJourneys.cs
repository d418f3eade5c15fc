using Quarrin.Adapters.Orders;
using Quarrin.DataLayer.Glimra;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Quarrin.ViewModels.Trains;

namespace Quarrin.Tests.Journeys;

/// <summary>A train on the first story order, watched on the map of the running game.</summary>
public sealed class TrainJourneys
{
    /// <summary>
    /// It leaves the station loaded, stands at the mine while its wagon is unloaded, and goes on where it was after a restart.
    /// The order is sent through its use case until the order window can send it.
    /// </summary>
    [Journey]
    public void AStoryTrainLeavesUnloadsAndGoesOnAfterARestart(Driver game)
    {
        game.Start();
        game.Wait("Orders");
        var glimra = game.Resolve<GlimraQuarrin>();
        var order = glimra.Orders.ScenarioOrders.First(open => open.Id == "coal_mine_1");
        game.Run(game.Resolve<IStartScenarioDeliveryUseCase>().Execute(order, glimra.Locomotives.All[0], 10));

        game.WaitUntil(
            () => Train(game) is not null && CarsOnTrack() == Train(game)!.TrainElements.Count,
            null,
            "the train on the track"
        );
        Assert.All(Train(game)!.TrainElements, car => Assert.False(car.IsEmpty));
        game.WaitUntil(() => Train(game) is { IsStopped: true }, null, "the train at the mine");
        game.WaitUntil(() => Train(game) is { IsStopped: false, CurrentSpeedRatio: 1 }, null, "the train going home");
        Assert.True(Train(game)!.TrainElements[^1].IsEmpty);

        var (index, fraction) = (Train(game)!.CurrentSegmentIndex, Train(game)!.SegmentInterpolation);
        game.Restart();
        game.Wait("Orders");
        var train = Train(game)!;
        // The main scene starts its trains before the HUD shows, so by now the train has gone a little further, not back to the start.
        Assert.True(
            train.CurrentSegmentIndex > index
                || (train.CurrentSegmentIndex == index && train.SegmentInterpolation >= fraction - 0.01f),
            $"The train was at {index}:{fraction} and is at {train.CurrentSegmentIndex}:{train.SegmentInterpolation}."
        );
        Assert.InRange(train.CurrentSegmentIndex, index, index + 1);
        Assert.True(train.TrainElements[^1].IsEmpty);
        game.WaitUntil(() => CarsOnTrack() > 0, null, "the train on the track again");
    }

    private static TrainModel? Train(Driver game) => game.Resolve<IGameStateProvider>().GameState.Trains.FirstOrDefault();

    private static int CarsOnTrack() =>
        Scenes.FindAll<MapTrainElementStateViewModel>().Count(car => car.Node.Find("Body") is { ActiveInHierarchy: true });
}
