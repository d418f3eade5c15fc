namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The battle pass tasks about opening loot boxes.</summary>
public interface IBattlePassLootboxTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetLootBoxTaskCategory();
}
