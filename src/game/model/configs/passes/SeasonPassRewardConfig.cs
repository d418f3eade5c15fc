/*
 * Wraps a reward together with an order number and a separate icon.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A reward of the season pass.</summary>
public sealed class SeasonPassRewardConfig : BaseConfigData, IRewardSourceIcon
{
    public Reward Reward = null!;

    [Names(NameKind.Icon)]
    public string Icon = null!;
    public int Order;

    /// <summary>
    /// Both arguments are ignored, and the row's own Icon is returned rather than Reward.Icon.
    /// </summary>
    public string GetRewardIcon(string rewardId, int? amount) => Icon;
}
