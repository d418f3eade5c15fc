namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>
/// Brings the tasks whose events come once up to what the saved game already holds: a stage or a group of orders finished, a
/// storage level reached, a factory put up or a locomotive owned before the pass began, or whose count a game closed in mid-step lost, makes its
/// task done and ready to claim, instead of leaving it open for good with nowhere to go. Each task that this completes is
/// announced as any other; a task that is further along, or claimed, is left as it is.
/// </summary>
public interface IBattlePassTaskCatchUp
{
    Task CountWhatTheGameHolds();
}

public sealed class BattlePassTaskCatchUp(
    OrderBattlePassTaskAdapter orders,
    StorageBattlePassAdapter storage,
    BattlePassStationTaskAdapter station,
    LocomotiveBattlePassTaskAdapter locomotives
) : IBattlePassTaskCatchUp
{
    public async Task CountWhatTheGameHolds()
    {
        await orders.CountFinishedOrders();
        await storage.CountLevelsReached();
        await station.CountFactoriesBuilt();
        await locomotives.CountLocomotivesOwned();
    }
}
