using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while the battle pass has no screens to announce its end on.</summary>
internal sealed class IdleBattlePassEventHandler : IBattlePassEventHandler
{
    public void HandleBattlePassFinish() { }
}
