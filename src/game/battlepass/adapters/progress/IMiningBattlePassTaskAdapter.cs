using Quarrin.GameLogicLayer.Adapters.Api;

namespace Quarrin.GameLogicLayer.Adapters;

/// <summary>The battle pass tasks about mining.</summary>
public interface IMiningBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetMiningTaskCategory();
}
