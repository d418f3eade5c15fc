using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Keeps the occupancy of the rails in step with the trains that stand on them.</summary>
public sealed class TrafficSystem(IGameStateProvider state) : ISimulationSystem
{
    public int Order => Constants.SystemsOrder.TrafficResolveSystem;

    public void DoUpdate(float dt)
    {
        // All releases come first, so a way that one train leaves and another covers ends the frame busy.
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
            ReleaseBehind(trains[i]);
        for (var i = 0; i < trains.Count; i++)
            trains[i].OccupyRails();
    }

    private static void ReleaseBehind(TrainModel train)
    {
        var tail = train.GetTailSegmentIndex();
        for (var passed = train.OccupiedFromIndex; passed < tail; passed++)
            train.GetNode(passed).Vacate();
        if (tail > 0)
            train.GetNode(tail - 1).Release();
    }
}
