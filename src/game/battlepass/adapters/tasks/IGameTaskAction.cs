namespace Quarrin.GameLogicLayer.Adapters.GameTasks;

/// <summary>Receives what the player has done and counts it towards the tasks of the battle pass and the clan event.</summary>
public interface IGameTaskAction
{
    Task OpenLootBoxLocomotive(string id);
    Task OpenLootBoxDetails(string id);
    Task BuildFactory(string id);
    Task BuildBuildings(string id);
    Task HandleLocomotiveDisassemble(string locomotiveTypeId);
    Task HandleLocomotiveUpgradeLevel(string locomotiveTypeId, int level);
    Task HandleLocomotiveUpgradeCapacity(string locomotiveTypeId, int capacity);
    Task HandleGrantNewLocomotive(string locomotiveTypeId);
    Task HandleCompleteDelivery(string orderId);
    Task HandleCompleteOrderOfGroup(string groupId);
    Task HandleStorageLevelUp(string storageLevelId);
    Task HandleProduction(string factoryId, string resourceId, int amount);
    Task HandleMineResource(string resourceId, int amount);
}
