namespace Quarrin.GameLogicLayer.Adapters.Api.BattlePass;

/// <summary>The battle pass tasks about production.</summary>
public interface IFactoryBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetFactoryTaskCategory();
}
