using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Adapters.Api.BattlePass;

/// <summary>Reports what the player earns, claims and buys in the battle pass.</summary>
public interface IBattlePassAdapterAnalytics
{
    void SendBattlePassGetReward(int levelPass, IRewardModel reward, bool getAll);
    void SendBattlePassGetExp(int levelPass, string taskId, int amount);
    void SendBattlePassLevelUp(string passId, int level);
    void SendBattlePassPayed(string passId, int level);
}
