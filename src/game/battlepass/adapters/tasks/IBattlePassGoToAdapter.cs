namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>Where a task's go-to button leads; an empty id means nowhere.</summary>
public interface IBattlePassGoToAdapter
{
    string GetResourceFactory(string resourceId);
    string GetResourceOrder(string resourceId);
    string GetActiveOrderInGroup(string orderGroupId);
}
