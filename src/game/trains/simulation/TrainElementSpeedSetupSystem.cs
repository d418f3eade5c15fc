/*
 * Gives each car the train's speed ratio, or zero once the car is home. It shares its Order with
 * the move system, which sets that ratio.
 */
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
        var rails = train.Rails;
        var cars = rails.CarStates;
        for (var index = 0; index < cars.Length; index++)
        {
            ref var car = ref cars[index];
            // The car's last point decides, so a car partly in the station still moves. A car
            // without points falls back on its train element, found under the same index.
            var isHome =
                car.PointCount > 0
                    ? rails.Points[car.FirstPoint + car.PointCount - 1].IsReturnedToStation
                    : train.TrainElements[index].IsReturnedToStation;
            car.CurrentSpeedRatio = isHome ? 0 : train.CurrentSpeedRatio;
        }
    }
}
