namespace Quarrin.Simulation;

/// <summary>A step of the simulation that runs every frame, in ascending <see cref="Order"/>.</summary>
public interface ISimulationSystem
{
    int Order { get; }
    void DoUpdate(float dt);
}

/// <summary>A step that runs once, before the first simulated frame.</summary>
public interface IInitSystem
{
    void DoInit();
}

/// <summary>A step that runs at the end of every simulated frame.</summary>
public interface ICleanupSystem
{
    void DoClean();
}

/// <summary>
/// A system that does its work train by train, in the order of the trains' list, and neither adds nor removes trains. When it keeps to
/// its train (it reads and writes nothing of the other trains nor of the rails, or writes only what no system before it reads), it may
/// do its part for each train right after the system before it has done that train: the frame ends the same.
/// </summary>
public interface ITrainSystem : ISimulationSystem
{
    bool KeepsToItsTrain { get; }

    void Update(Model.Trains.TrainModel train, float dt);
}

/// <summary>
/// A train system with work left once every train has had its turn, done before any system after it runs. Played train by train
/// within a pass, it is the last system of that pass.
/// </summary>
public interface ITrainPassEnd
{
    void EndPass(float dt);
}
