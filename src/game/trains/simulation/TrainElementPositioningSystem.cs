using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Lays the rail points of every car along the route, behind the train's head.</summary>
public sealed class TrainElementPositioningSystem(IGameStateProvider state) : ITrainSystem
{
    public int Order => Constants.SystemsOrder.PreparationSystem;

    public bool KeepsToItsTrain => true;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
            LayCars(trains[i]);
    }

    public void Update(TrainModel train, float dt) => LayCars(train);

    private static void LayCars(TrainModel train)
    {
        var head = train.SegmentInterpolation * train.GetCurrentNode().Length + train.StationMovingOffset;
        var carsAhead = 0f;
        foreach (var element in train.TrainElements)
        {
            var withinCar = 0f;
            foreach (var point in element.PointOnRailsPositionData)
            {
                withinCar += point.Offset;
                LayPoint(train, point, head - (carsAhead + withinCar));
            }
            carsAhead += element.Length;
        }
    }

    private static void LayPoint(TrainModel train, PointOnRailsPositionData point, float alongHeadNode)
    {
        point.IsNotStarted = false;
        if (alongHeadNode >= 0)
        {
            var length = train.GetCurrentNode().Length;
            Place(point, train.CurrentSegmentIndex, alongHeadNode / length);
            point.IsReturnedToStation = train.IsOnLastSegment() && alongHeadNode > length;
            return;
        }

        var behind = -alongHeadNode;
        for (var index = train.CurrentSegmentIndex - 1; index >= 0; index--)
        {
            var length = train.GetNode(index).Length;
            if (behind <= length)
            {
                Place(point, index, 1 - behind / length);
                return;
            }
            behind -= length;
        }

        Place(point, 0, 0);
        point.IsReturnedToStation = false;
        point.IsNotStarted = true;
    }

    private static void Place(PointOnRailsPositionData point, int segmentIndex, float fraction) =>
        (point.CurrentSegmentIndex, point.SegmentInterpolation) = (segmentIndex, Math.Clamp(fraction, 0, 1));
}
