/*
 * Advances each train's head along its route and captures the node it is on. A head that would
 * pass the end of its node enters the next one if that is free, runs into the station if there is
 * none, and otherwise stands. The trains go in list order, so one that moves earlier can take a
 * node before a later one asks for it.
 */
using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Moves the head of every train, or holds it before a way that is taken.</summary>
public sealed class TrainMoveSystem(IGameStateProvider state, TrainSettings settings) : ITrainSystem
{
    public int Order => Constants.SystemsOrder.LogicSystem;

    /// <summary>A head waits for the rails ahead, which other trains take and free.</summary>
    public bool KeepsToItsTrain => false;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
            Update(trains[i], dt);
    }

    public void Update(TrainModel train, float dt) => Move(train, settings.trainSpeed * dt);

    private static void Move(TrainModel train, float distance)
    {
        var length = train.GetCurrentNode().Length;
        // Measured from the node's start: at 0.9 of a length of 10, a step of 2 gives 11, which is
        // 1 into the next node.
        var target = distance + length * train.SegmentInterpolation;

        if (train.IsStopped)
            Stand(train);
        else if (target <= length)
            MoveAlongNode(train, target);
        else if (train.IsOnLastSegment())
            RunIntoStation(train, target - length);
        else if (train.GetNextNode().IsFree())
        {
            train.CurrentSegmentIndex++;
            // Only one node is crossed in a frame; what exceeds the new node's length is cut off
            // by the clamp.
            MoveAlongNode(train, target - length);
        }
        else
            Stand(train);
    }

    private static void Stand(TrainModel train)
    {
        // A waiting train keeps its node captured and its place on it; it does not creep up to the
        // end.
        train.GetCurrentNode().Capture();
        train.CurrentSpeedRatio = 0;
    }

    private static void MoveAlongNode(TrainModel train, float position)
    {
        var node = train.GetCurrentNode();
        train.SegmentInterpolation = Math.Clamp(position / node.Length, 0, 1);
        train.CurrentSpeedRatio = 1;
        node.Capture();
    }

    private static void RunIntoStation(TrainModel train, float distance)
    {
        train.CurrentSpeedRatio = 1;
        // Pinned to the end, so the next frame's whole step lands in the offset.
        train.SegmentInterpolation = 1;
        train.StationMovingOffset += distance;
    }
}
