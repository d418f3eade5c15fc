namespace Quarrin.GameLogicLayer.Adapters.Api.BattlePass;

/// <summary>Tells the player that the battle pass is over.</summary>
public interface IBattlePassEventHandler
{
    void HandleBattlePassFinish();
}
