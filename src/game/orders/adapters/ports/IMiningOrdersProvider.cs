namespace Quarrin.Adapters.Orders;

/// <summary>Opens mining points, sends trains to them and collects what they bring.</summary>
public interface IMiningOrdersProvider
{
    IMiningOrderEntity GetMiningOrderEntity(string orderId);
    Task OpenMining(string miningConfigId);
    Task<(string ResourceId, int Amount)> CollectMiningJob(string miningJobId);
    Task<string> StartMining(string miningConfigId, string locomotiveId);
    Task CompleteMiningJob(string jobId);
}

/// <summary>A held mining point.</summary>
public interface IMiningOrderEntity : IOrderEntity;
