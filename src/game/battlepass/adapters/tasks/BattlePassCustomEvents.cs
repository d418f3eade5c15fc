using Quarrin.CustomEvents;

namespace Quarrin.GameLogicLayer.Adapters.Api.Common;

/// <summary>The game-wide events of the battle pass.</summary>
public static class BattlePassCustomEvents
{
    public static CustomEvent<IBattlePassTaskModel> OnTaskCompleted { get; } = new();
}
