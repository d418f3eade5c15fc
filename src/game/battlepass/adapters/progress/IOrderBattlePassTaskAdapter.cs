namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The battle pass tasks about finishing orders.</summary>
public interface IOrderBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetOrderTaskCategory();
}
