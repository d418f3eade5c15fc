namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The catalogue of all battle pass tasks.</summary>
public interface IBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetTaskModels(string categoryId);
    IReadOnlyList<IBattlePassTaskModel> GetAllTaskModels();
    IBattlePassTaskModel? GetTaskModel(string id);
}
