namespace Quarrin.Adapters.Expansion;

/// <summary>Counts everyday game events towards the clan event's registration quests.</summary>
public interface IExpansionGameTaskEventHandler
{
    Task HandleCompleteDelivery(string orderId);
    Task HandleProduction(string factoryId, string resourceId, int amount);
    Task HandleMineResource(string resourceId, int amount);
}
