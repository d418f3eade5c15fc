/*
 * Routes each player action to the adapter that owns the matching kind of task. Most actions only
 * concern the battle pass and are passed on as they are. Deliveries, production and mining also go
 * to the expansion handler, which is awaited after the battle pass adapter. It depends on the
 * concrete adapters, since their interfaces only expose the task lists and not the event handlers.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.GameLogicLayer.Adapters.GameTasks;

/// <summary>Hands each game event to the battle pass tasks that count it, and then to the clan event's quests.</summary>
public sealed class GameTasksService(
    BattlePassLootboxTaskAdapter lootBoxes,
    BattlePassStationTaskAdapter station,
    LocomotiveBattlePassTaskAdapter locomotives,
    OrderBattlePassTaskAdapter orders,
    FactoryBattlePassAdapter factories,
    ResourceBattlePassAdapter mining,
    StorageBattlePassAdapter storage,
    IExpansionGameTaskEventHandler expansion
) : IGameTaskAction
{
    public Task OpenLootBoxLocomotive(string id) => lootBoxes.OpenLootboxLocomotive(id);

    public Task OpenLootBoxDetails(string id) => lootBoxes.OpenLootboxDetails(id);

    public Task BuildFactory(string id) => station.BuildFactory(id);

    public Task BuildBuildings(string id) => station.BuildBuildings(id);

    public Task HandleLocomotiveDisassemble(string locomotiveTypeId) => locomotives.HandleLocomotiveDisassemble(locomotiveTypeId);

    public Task HandleLocomotiveUpgradeLevel(string locomotiveTypeId, int level) =>
        locomotives.HandleLocomotiveUpgradeLevel(locomotiveTypeId, level);

    /// <summary>
    /// Only a task whose target equals this capacity advances, so callers must report the capacity
    /// that was reached, not the amount added.
    /// </summary>
    public Task HandleLocomotiveUpgradeCapacity(string locomotiveTypeId, int capacity) =>
        locomotives.HandleLocomotiveUpgradeCapacity(locomotiveTypeId, capacity);

    /// <summary>
    /// The locomotive adapter also subscribes to grants itself, so one grant can arrive by both
    /// routes. Tasks already marked as announced are skipped there.
    /// </summary>
    public Task HandleGrantNewLocomotive(string locomotiveTypeId) => locomotives.HandleGrantNewLocomotive(locomotiveTypeId);

    public async Task HandleCompleteDelivery(string orderId)
    {
        // The order matters on failure: if the battle pass part throws, the expansion handler is
        // not called for this delivery.
        await orders.HandleCompleteDelivery(orderId);
        await expansion.HandleCompleteDelivery(orderId);
    }

    public Task HandleCompleteOrderOfGroup(string groupId) => orders.HandleCompleteOrderOfGroup(groupId);

    public Task HandleStorageLevelUp(string storageLevelId) => storage.HandleStorageLevelUp(storageLevelId);

    public async Task HandleProduction(string factoryId, string resourceId, int amount)
    {
        await factories.HandleProduction(factoryId, resourceId, amount);
        await expansion.HandleProduction(factoryId, resourceId, amount);
    }

    public async Task HandleMineResource(string resourceId, int amount)
    {
        await mining.HandleResources(resourceId, amount);
        await expansion.HandleMineResource(resourceId, amount);
    }
}
