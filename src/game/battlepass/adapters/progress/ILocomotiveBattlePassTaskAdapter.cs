namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The battle pass tasks about locomotives.</summary>
public interface ILocomotiveBattlePassTaskAdapter
{
    IReadOnlyList<IBattlePassTaskModel> GetLocomotiveTaskCategory();
}
