/*
 * Pairs a reward with one fixed icon, which is returned whatever reward id or amount is asked for.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A reward of a battle-pass level.</summary>
public sealed class BattlePassRewardConfig : BaseConfigData, IRewardSourceIcon
{
    public Reward Reward = null!;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    public string GetRewardIcon(string rewardId, int? amount) => Icon;
}
