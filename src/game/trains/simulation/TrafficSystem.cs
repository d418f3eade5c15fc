using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>
/// Keeps the occupancy of the rails in step with the trains that stand on them. Each train first frees the rails it has left, which
/// laying the cars before it never reads, so that part may run in the cars' own pass, train by train; the rails that the trains stand
/// on are marked once all have freed theirs, so a way that one train leaves and another covers ends the frame busy.
/// </summary>
public sealed class TrafficSystem(IGameStateProvider state) : ITrainSystem, ITrainPassEnd
{
    /// <summary>
    /// What each train stands on, noted by the releases for the marking after them: with a thousand trains, a train's own data
    /// would no longer be in the cache when the marking came back to it.
    /// </summary>
    private RailsUnderTrain[] _underTrains = [];
    private int _released;

    public int Order => Constants.SystemsOrder.TrafficResolveSystem;

    public bool KeepsToItsTrain => true;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
            Update(trains[i], dt);
        EndPass(dt);
    }

    /// <summary>Frees the rails behind the train and notes what it stands on, to be marked at the end of the pass.</summary>
    public void Update(TrainModel train, float dt)
    {
        if (_released == _underTrains.Length)
            Array.Resize(ref _underTrains, Math.Max(16, _released * 2));
        _underTrains[_released++] = ReleaseBehind(train);
    }

    /// <summary>Marks the rails under every train that freed its own in this pass.</summary>
    public void EndPass(float dt)
    {
        for (var i = 0; i < _released; i++)
            _underTrains[i].Occupy();
        Array.Clear(_underTrains, 0, _released);
        _released = 0;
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
