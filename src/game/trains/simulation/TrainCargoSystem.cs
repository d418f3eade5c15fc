/*
 * Holds a train at its stop node and switches its wagons between empty and full as the stop time
 * grows. The stop flag set here is read by the move system, which runs earlier in the frame, so
 * the train stands from the next frame on.
 */
using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Stops each train once at its destination and loads or unloads it wagon by wagon.</summary>
public sealed class TrainCargoSystem(IGameStateProvider state, TrainSettings settings) : ITrainSystem
{
    public int Order => Constants.SystemsOrder.CargoSystem;

    public bool KeepsToItsTrain => true;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
            Update(trains[i], dt);
    }

    public void Update(TrainModel train, float dt)
    {
        var wagons = settings.GetWagonsCountBasedOnResourceCount(train.Capacity);
        // The stop time is not reset here, so once it reaches the limit the train cannot stop
        // again.
        train.IsStopped =
            train.CurrentStopTime < settings.stopTimePerWagon * wagons && (train.IsStopped || HasReachedStop(train));
        if (!train.IsStopped)
            return;

        train.CurrentStopTime += dt;
        HandleCargo(train, wagons);
    }

    private static bool HasReachedStop(TrainModel train)
    {
        ref readonly var center = ref train.CenterState();
        var node = train.GetNode(center.CurrentSegmentIndex);
        return node.IsStopNode && center.SegmentInterpolation >= node.StopPositionValue;
    }

    private void HandleCargo(TrainModel train, int wagons)
    {
        // With 2 seconds a wagon and 3 wagons, 4.5 seconds give 2 handled; the cap holds the count
        // at 3.
        var handled = Math.Min((int)(train.CurrentStopTime / settings.stopTimePerWagon), wagons);
        // Wagons are the last elements: with 4 elements and 3 wagons, handling starts at index 1.
        var firstWagon = train.TrainElements.Count - wagons;
        for (var index = Math.Max(firstWagon, 0); index < firstWagon + handled; index++)
            train.TrainElements[index].IsEmpty = !train.IsStartedAsEmpty;
    }
}
