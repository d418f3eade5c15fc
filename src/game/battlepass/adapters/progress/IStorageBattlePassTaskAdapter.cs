using Quarrin.GameLogicLayer.Adapters.Api;

namespace Quarrin.GameLogicLayer.Adapters;

/// <summary>The battle pass tasks about the storage.</summary>
public interface IStorageBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetStorageTaskCategory();
}
