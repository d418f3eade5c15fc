namespace Quarrin.GameLogicLayer.Adapters.Api.Factories;

/// <summary>Announces factory changes, so that the factory screens refresh and animate.</summary>
public interface IFactoryService
{
    void FactoryChangedHandler();
    void AddResourceHandler();
    void StartProcessHandler();
    void OnNewProcessHandler();
    void ErrorProcessHandler();
    void CollectResourceHandler(int slotIndex, string resourceEntityId);
}
