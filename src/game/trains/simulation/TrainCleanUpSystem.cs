using Quarrin.Model.Items;
using Quarrin.Model.Trains;
using Quarrin.Simulation;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Trains.Simulation;

/// <summary>Takes trains that are home off the map, and sends them out again while their job runs.</summary>
public sealed class TrainCleanUpSystem(IGameStateProvider state, IInventory inventory) : ICleanupSystem
{
    public void DoClean()
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
        {
            var train = trains[i];
            if (!train.IsReturnedToStation)
                continue;

            train.GetCurrentNode().Vacate();
            trains.RemoveAt(i--);
            if (inventory.Get<OrderJob>(train.JobId) is { IsCompleted: false })
                state.GameState.TrainCreationRequests.Add(new TrainCreationRequest(train));
        }
    }
}
