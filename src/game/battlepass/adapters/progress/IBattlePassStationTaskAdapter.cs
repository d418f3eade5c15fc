namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The battle pass tasks about building on the station.</summary>
public interface IBattlePassStationTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetStationTaskCategory();
}
