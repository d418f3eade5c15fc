using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Hands the train's speed to those of its cars that are still out of the station.</summary>
public sealed class TrainElementSpeedSetupSystem(IGameStateProvider state) : ITrainSystem
{
    public int Order => Constants.SystemsOrder.LogicSystem;

    public bool KeepsToItsTrain => true;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
            Update(trains[i], dt);
    }

    public void Update(TrainModel train, float dt)
    {
        foreach (var element in train.TrainElements)
            element.CurrentSpeedRatio = element.IsReturnedToStation ? 0 : train.CurrentSpeedRatio;
    }
}
