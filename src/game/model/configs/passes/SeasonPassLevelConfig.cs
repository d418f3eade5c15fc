/*
 * Pairs a level number and its points with two reward references, one for the free ticket and one
 * for the premium ticket.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One level of the season pass.</summary>
public sealed class SeasonPassLevelConfig : BaseConfigData
{
    public int Level;
    public int PointsToReach;
    public ConfigReference<SeasonPassRewardConfig> FreeTicketReward = null!;
    public ConfigReference<SeasonPassRewardConfig> PremiumTicketReward = null!;
}
