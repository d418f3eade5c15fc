/*
 * Drives each frame once Begin has been called: the one-time steps, then the ordered systems
 * through their passes, then the cleanup. The frame time is scaled by the simulation speed before
 * any system sees it. A pause skips all three stages, so the one-time steps wait for the first
 * unpaused frame.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Trains;

namespace Quarrin.Simulation;

/// <summary>Runs the simulation's systems every frame, once it has begun.</summary>
public sealed class SimulationService(
    string featureName,
    IFeatureProvider featureProvider,
    SimulationData simulationData,
    List<ISimulationSystem> systems,
    List<ICleanupSystem> cleanupSystems,
    List<IInitSystem> initSystems
) : BaseFeatureUpdatable(featureName, featureProvider)
{
    /// <summary>
    /// The sort is stable, so systems of equal Order, such as the two at 15, keep the order in
    /// which they were injected.
    /// </summary>
    private readonly List<ISimulationSystem> _systems = [.. systems.OrderBy(system => system.Order)];
    private SimulationPasses? _passes;
    private readonly List<IInitSystem> _initSystems = [.. initSystems];
    private bool _isBegin;

    public void Begin() => _isBegin = true;

    protected override void DoUpdate()
    {
        if (_isBegin)
            DoSimulation(Clock.DeltaTime * simulationData.Data.SimulationSpeed);
    }

    private void DoSimulation(float dt)
    {
        if (simulationData.Data.IsSimulationPaused)
            return;

        foreach (var system in _initSystems)
            system.DoInit();
        // Emptied only after every step has succeeded; if one throws, all of them run again next
        // frame.
        _initSystems.Clear();

        _passes ??= new(_systems, () => simulationData.Trains);
        _passes.Play(dt);
        foreach (var system in cleanupSystems)
            system.DoClean();
    }
}

/// <summary>The speed and the pause of the simulation, as the game state holds them.</summary>
public sealed class SimulationData(IGameStateProvider gameStateProvider)
{
    public ISimulationData Data => gameStateProvider.GameState;

    public IList<Model.Trains.TrainModel> Trains => gameStateProvider.GameState.Trains;
}
