/*
 * Turns the position of a train's head into a node and a fraction for each rail point of its cars.
 * Distances are measured from the start of the head's node, so a negative one lies on an earlier
 * node. It runs before the move system in a frame and so lays the cars by the head's position from
 * the frame before.
 */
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
        // The station offset lets the head count on past the end of the last node, which draws the
        // cars behind it in.
        var head = train.SegmentInterpolation * train.GetNodeLength(train.CurrentSegmentIndex) + train.StationMovingOffset;
        var rails = train.Rails;
        var points = rails.Points;
        var carsAhead = 0f;
        foreach (ref readonly var car in rails.CarStates.AsSpan())
        {
            var withinCar = 0f;
            for (var at = car.FirstPoint; at < car.FirstPoint + car.PointCount; at++)
            {
                ref var point = ref points[at];
                // Offsets add up within the car, each counted from the point before it.
                withinCar += point.Offset;
                LayPoint(train, ref point, head - (carsAhead + withinCar));
            }
            carsAhead += car.Length;
        }
    }

    private static void LayPoint(TrainModel train, ref RailPoint point, float alongHeadNode)
    {
        point.IsNotStarted = false;
        if (alongHeadNode >= 0)
        {
            var length = train.GetNodeLength(train.CurrentSegmentIndex);
            Place(ref point, train.CurrentSegmentIndex, alongHeadNode / length);
            // Place clamps the point to the node's end, so this flag alone tells that it has
            // passed into the station.
            point.IsReturnedToStation = train.IsOnLastSegment() && alongHeadNode > length;
            return;
        }

        // A head 3 into its node and a point 10 back leave 7 behind; a previous node of length 5
        // takes that to 2, and one of length 8 before it gives 1 - 2 / 8 = 0.75.
        var behind = -alongHeadNode;
        for (var index = train.CurrentSegmentIndex - 1; index >= 0; index--)
        {
            var length = train.GetNodeLength(index);
            if (behind <= length)
            {
                Place(ref point, index, 1 - behind / length);
                return;
            }
            behind -= length;
        }

        // The route is too short behind the head, so the point waits at its very start, marked as
        // not started.
        Place(ref point, 0, 0);
        point.IsReturnedToStation = false;
        point.IsNotStarted = true;
    }

    private static void Place(ref RailPoint point, int segmentIndex, float fraction) =>
        (point.CurrentSegmentIndex, point.SegmentInterpolation) = (segmentIndex, Math.Clamp(fraction, 0, 1));
}
