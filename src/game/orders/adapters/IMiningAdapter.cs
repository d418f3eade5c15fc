using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Orders;

/// <summary>Mining points, and the news that a mining trip has arrived.</summary>
public interface IMiningAdapter
{
    IMiningOrderModel GetMiningOrder(string miningOrderId);
    Task OpenMining(string miningConfigId);
    CustomEvent MiningJobCompleted { get; }
    bool IsAvailableToOpen(string newMiningId);
}

public interface IStartMiningJobUseCase
{
    Task Execute(string pointId, string locomotiveId);
}

public interface ICollectMiningJobUseCase
{
    Task Execute(string miningJobId);
}
