namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The battle pass tasks about finishing orders.</summary>
public interface IOrderBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetOrderTaskCategory();

    /// <summary>
    /// Brings the order tasks up to what the saved game already holds: a stage or a group whose orders were finished before the
    /// pass began, or whose count a game closed in mid-finish lost, is done and can be claimed instead of staying open for good.
    /// Announces each task that this completes; a task that is further along, or claimed, is left as it is.
    /// </summary>
    Task CountFinishedOrders();
}
