using Quarrin.Adapters.Trains;
using Quarrin.Content.Regions;
using Quarrin.Data.Trains;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.Trains;
using Quarrin.Simulation;
using Quarrin.Trains;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game.Trains;

/// <summary>Saved trains across a restart, as the main scene's start-up prepares them.</summary>
public sealed class TrainsStateTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private IList<TrainModel> Trains => _game.Get<IGameStateProvider>().GameState.Trains;

    [Fact]
    public void ATrainInMidTripGoesOnFromWhereItWasAfterARestart()
    {
        var job = SendTrain(TimeSpan.FromMinutes(10));
        _game.Engine.StepUntil(() => Trains is [{ CurrentSegmentIndex: >= 2 }], 5000);
        var (index, fraction) = (Trains[0].CurrentSegmentIndex, Trains[0].SegmentInterpolation);

        _game.Restart();
        StartTrains();

        var train = Assert.Single(Trains);
        Assert.Equal((job, index), (train.JobId, train.CurrentSegmentIndex));
        Assert.Equal(fraction, train.SegmentInterpolation, 0.001f);
        Assert.Equal("Locomotive_1", train.Config.Id);
        _game.Engine.Step(20);
        Assert.True(train.CurrentSegmentIndex > index || train.SegmentInterpolation > fraction);
    }

    [Fact]
    public void AtStartUpTrainsOfEndedTimersAndOfLostRoutesAreDroppedAndTheirRailsFreed()
    {
        var ended = SendTrain(TimeSpan.FromSeconds(40));
        _game.Engine.StepUntil(() => Trains is [{ CurrentSegmentIndex: >= 1 }], 5000);
        var lost = SendTrain(TimeSpan.FromMinutes(10));
        _game.Get<IGameStateProvider>().GameState.TrainCreationRequests[0].RoutesToSelectIn = ["gone_route"];

        _game.Restart();
        _game.Engine.Skip(TimeSpan.FromMinutes(1));
        _game.Get<IRoadsDataProvider>().Init();
        _game.Get<ITrainInitializeUseCase>().Execute();
        _game.Get<ISimulationFeature>().Begin();
        _game.Engine.Step(5);

        Assert.Empty(Trains);
        Assert.Empty(_game.Get<IGameStateProvider>().GameState.TrainCreationRequests);
        Assert.All(
            _game.Get<IRoadsDataProvider>().GetAllRoutes().SelectMany(route => route.Nodes),
            node => Assert.True(node.IsFree())
        );
        Assert.NotNull(_game.Inventory.Get<OrderJob>(lost));
        Assert.NotNull(_game.Inventory.Get<OrderJob>(ended));
    }

    private string SendTrain(TimeSpan lead)
    {
        StartTrains();
        var route = _game.Get<IRoadsDataProvider>().GetRoutesTo(RegionLayout.Of("baltimore").Points[0].Id).Single();
        foreach (var node in route.Nodes)
            _game.Get<IRoutesDataProvider>().Add(node.Id);

        var job = new OrderJob
        {
            Id = Guid.NewGuid().ToString(),
            OrderId = "coal_mine_1",
            ResourceId = "Coal",
            ResourceAmount = 20,
        };
        _game.Edit(context =>
        {
            // A job always belongs to a held order.
            if (!context.Inventory.Contains(job.OrderId))
                context.Inventory.Add(new Order { Id = job.OrderId });
            context.Inventory.Add(job);
        });
        _game.Get<ITimerService>().SetupTimer(job.Id, "Order", lead);
        var locomotive = _game.Config.Require<LocomotiveConfig>("Locomotive_1");
        _game
            .Get<IGameStateProvider>()
            .GameState.TrainCreationRequests.Add(
                new()
                {
                    TrainId = Guid.NewGuid(),
                    Config = locomotive,
                    Capacity = job.ResourceAmount,
                    ResourceId = "",
                    JobId = job.Id,
                    TrainElements = new TrainBuilder()
                        .AddLocomotive(locomotive)
                        .AddWagons(_game.Config.Require<WagonConfig>("Wagon_Coal"), 2)
                        .Build(),
                    RoutesToSelectIn = [route.RouteModelId],
                }
            );
        return job.Id;
    }

    /// <summary>What the main scene's loader does: roads, then the saved trains, then the simulation.</summary>
    private void StartTrains()
    {
        _game.Get<IRoadsDataProvider>().Init();
        _game.Get<ITrainInitializeUseCase>().Execute();
        _game.Get<ISimulationFeature>().Begin();
    }
}
