using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Keeps the occupancy of the rails in step with the trains that stand on them.</summary>
public sealed class TrafficSystem(IGameStateProvider state) : ISimulationSystem
{
    /// <summary>
    /// What each train stands on, noted by the releases for the marking after them: with a thousand trains, a train's own data
    /// would no longer be in the cache when the marking came back to it.
    /// </summary>
    private RailsUnderTrain[] _underTrains = [];

    public int Order => Constants.SystemsOrder.TrafficResolveSystem;

    public void DoUpdate(float dt)
    {
        // All releases come first, so a way that one train leaves and another covers ends the frame busy.
        var trains = state.GameState.Trains;
        if (_underTrains.Length < trains.Count)
            _underTrains = new RailsUnderTrain[trains.Count * 2];
        for (var i = 0; i < trains.Count; i++)
            _underTrains[i] = ReleaseBehind(trains[i]);
        for (var i = 0; i < trains.Count; i++)
            _underTrains[i].Occupy();
        Array.Clear(_underTrains, 0, trains.Count);
    }

    private static RailsUnderTrain ReleaseBehind(TrainModel train)
    {
        var rails = train.GetRailsUnder();
        for (var passed = train.OccupiedFromIndex; passed < rails.Tail; passed++)
            train.GetNode(passed).Vacate();
        if (rails.Tail > 0)
            train.GetNode(rails.Tail - 1).Release();
        train.OccupiedFromIndex = rails.Tail;
        return rails;
    }
}
