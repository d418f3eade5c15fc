using Quarrin.Model;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Hands the train's speed to those of its cars that are still out of the station.</summary>
public sealed class TrainElementSpeedSetupSystem(IGameStateProvider state) : ISimulationSystem
{
    public int Order => Constants.SystemsOrder.LogicSystem;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
        {
            foreach (var element in trains[i].TrainElements)
                element.CurrentSpeedRatio = element.IsReturnedToStation ? 0 : trains[i].CurrentSpeedRatio;
        }
    }
}
