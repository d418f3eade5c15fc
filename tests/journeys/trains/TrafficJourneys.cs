using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Items;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>Two trains sent by the pointer at once: one behind the other to one point, or across each other's way.</summary>
public sealed class TrafficJourneys
{
    private const string Mine = "Coal_resource";

    /// <summary>The second train follows the first to the mine and back, and never runs into it.</summary>
    [Journey]
    public void TwoTrainsToOneMineFollowEachOtherAndNeverOverlap(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "coal_mine_1");
        game.Run(game.Resolve<ILocomotiveDataProvider>().AddLocomotiveAsync("Locomotive_1", 1, 0));
        game.WaitUntil(() => game.CanClick(Mine), TimeSpan.FromSeconds(30), "the mine on the map");

        game.Click(Mine);
        game.Click("Go!");
        game.WaitUntil(() => Busy(game) == 1, null, "the first locomotive to leave");
        game.Click("Go!");
        game.WaitUntil(() => Busy(game) == 2, null, "the second locomotive to leave");
        game.Press(Key.Escape);

        WatchUntilHome(game, minimumTogether: TimeSpan.FromSeconds(15));
    }

    /// <summary>A train to the lumber camp and one to the coal mine cross each other's lanes; one waits, and they never touch.</summary>
    [Journey]
    public void TwoTrainsOverACrossingWaitForEachOtherAndNeverTouch(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "road_to_washington_4");
        game.Run(game.Resolve<ILocomotiveDataProvider>().AddLocomotiveAsync("Locomotive_1", 1, 0));
        game.Resolve<IWallet>().AddCurrency("Coal", 100);

        game.Click("Orders");
        game.Click("The lumber camp > Send");
        game.Click("Go!");
        game.WaitUntil(() => Busy(game) == 1, null, "the first locomotive to leave");
        game.Press(Key.Escape);
        game.WaitGone("OrderStartWindow");
        game.Click(Mine);
        game.Click("Go!");
        game.WaitUntil(() => Busy(game) == 2, null, "the second locomotive to leave");
        game.Press(Key.Escape);

        WatchUntilHome(game, minimumTogether: TimeSpan.FromSeconds(15));
    }

    private static int Busy(Driver game) => game.Resolve<IInventory>().Get<Locomotive>().Count(locomotive => locomotive.IsBusy);

    /// <summary>Plays frame by frame while both trains are out, failing at the first frame on which two of their wheels meet.</summary>
    private static void WatchUntilHome(Driver game, TimeSpan minimumTogether)
    {
        var state = game.Resolve<IGameStateProvider>().GameState;
        var together = TimeSpan.Zero;
        game.WaitUntil(() => state.Trains.Count == 2, TimeSpan.FromSeconds(30), "both trains on the track");
        for (var frames = 0; state.Trains.Count == 2; frames++)
        {
            Assert.True(frames < 20_000, "The trains never came home.");
            AssertApart(state.Trains[0], state.Trains[1]);
            game.Step();
            together += Driver.FrameTime;
        }
        Assert.True(together >= minimumTogether, $"The trains were out together for only {together}.");
    }

    /// <summary>Wheels of two trains that lie closer than a car's width, across each other's heading, have run into each other.</summary>
    private static void AssertApart(TrainModel first, TrainModel second)
    {
        var (a, b) = (Wheels(first), Wheels(second));
        foreach (var wheel in a)
        foreach (var other in b)
            if (
                Vector3.DistanceSquared(wheel.At, other.At) < 1.5f * 1.5f
                && (
                    MathF.Abs(Vector3.Cross(wheel.Ahead, other.At - wheel.At).Y) > 0.3f
                    || Vector3.Distance(wheel.At, other.At) < 0.5f
                )
            )
                Assert.Fail($"The trains touch on {wheel.Node} and {other.Node}.");
    }

    private static List<(string Node, Vector3 At, Vector3 Ahead)> Wheels(TrainModel train) =>
        [
            .. train
                .TrainElements.SelectMany(car => car.PointOnRailsPositionData)
                .Where(point => point is { IsNotStarted: false, IsReturnedToStation: false, CurrentSegmentIndex: >= 0 })
                .Select(point =>
                {
                    var node = train.GetNode(point.CurrentSegmentIndex);
                    node.GetPositionAndRotation(point.SegmentInterpolation, out var at, out var rotation);
                    return (node.Id, at, Vector3.Transform(Vector3.UnitZ, rotation));
                }),
        ];
}
