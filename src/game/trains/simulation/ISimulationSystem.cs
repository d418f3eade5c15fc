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
