/*
 * Registers the train systems, the game state provider and the logger in the container, from which
 * the simulation service receives its systems.
 */
using Quarrin.Model;
using Tolvek.Core;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Trains.Simulation;

/// <summary>Binds the train systems and the saved state on which they work.</summary>
public sealed class TrainsFeatureInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<EnsureTrainHasRouteSystem>();
        container.BindAll<TrainCreationSystem>();
        // Has the same Order as the creation system, so the sequence in which the container hands
        // them over decides which runs first.
        container.BindAll<TrainElementPositioningSystem>();
        container.BindAll<TrafficSystem>();
        // The same holds for this system and the speed setup, which reads the speed ratio set
        // here.
        container.BindAll<TrainMoveSystem>();
        container.BindAll<TrainElementSpeedSetupSystem>();
        container.BindAll<TrainCargoSystem>();
        container.BindAll<TrainCleanUpSystem>();
        new LoggerCreator(container).CreateLogger(Constants.States.Game);
        container.BindAll<GameStateProvider>();
    }
}
