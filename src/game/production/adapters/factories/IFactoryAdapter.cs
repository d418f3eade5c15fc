namespace Quarrin.GameLogicLayer.Adapters.Api.Factories;

/// <summary>Production for callers other than the factory screens; each action answers whether it took place.</summary>
public interface IFactoryAdapter
{
    Task<bool> StartProduction(string resourceId);
    Task<bool> BoostProductionWithHard(string factoryId);
    Task<bool> BoostProductionWithAds(string factoryId);
    Task<bool> CollectProducedResources(string factoryId, int slotIndex);
    bool CanCollectProducedResources(string factoryId, int slotIndex);
    bool InProcess(string factoryId);
    bool HasProducedResource(string factoryId);
    IReadOnlyList<string> GetProductionResources(string factoryId);
}
