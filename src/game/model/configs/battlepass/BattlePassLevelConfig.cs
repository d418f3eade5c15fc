/*
 * Ties a level number and its points threshold to two reward references, one for each ticket
 * track.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One level of the battle pass.</summary>
public sealed class BattlePassLevelConfig : BaseConfigData
{
    public int Level;
    public int PointsToReach;
    public ConfigReference<BattlePassRewardConfig> FreeTicketReward = null!;
    public ConfigReference<BattlePassRewardConfig> PremiumTicketReward = null!;
}
