/*
 * Describes one player level and links it to the next, so that the levels form a chain ending at
 * the maximum. PostParse resolves the next level and reads the rewards from JSON; until then the
 * rewards are empty and IsMaxLevel is false even for the last level.
 */
using Newtonsoft.Json;
using Quarrin.GameLogicLayer.Features.Rewards;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One player level, the experience it takes and its rewards.</summary>
public sealed class PlayerLevelConfig : BaseConfigData, IPlayerLevelConfig, IPostParsable
{
    /// <summary>
    /// Repeats Rewards with interface-typed keys for IPlayerLevelConfig, because a dictionary type
    /// is not covariant in its key and cannot simply be cast.
    /// </summary>
    private Dictionary<IRewardConfig, int> _rewards = [];

    public int Exp;
    public int Level;

    [NamesRow(typeof(PlayerLevelConfig))]
    public string? NextLevelId;
    public string? RewardsJson;

    [JsonIgnore]
    public PlayerLevelConfig? NextLevelConfig { get; private set; }

    [JsonIgnore]
    public bool IsMaxLevel { get; private set; }

    [JsonIgnore]
    public Dictionary<RewardConfig, int> Rewards { get; private set; } = [];

    int IPlayerLevelConfig.Exp => Exp;
    int IPlayerLevelConfig.Level => Level;
    IReadOnlyDictionary<IRewardConfig, int> IPlayerLevelConfig.Rewards => _rewards;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        NextLevelConfig = allEntities.OptionalRow<PlayerLevelConfig>(NextLevelId);
        IsMaxLevel = NextLevelConfig is null;
        Rewards = RowCompletion.ParseObject<string>(RewardsJson).ToAmounts(allEntities.Row<RewardConfig>);
        _rewards = Rewards.ToDictionary(reward => (IRewardConfig)reward.Key, reward => reward.Value);
    }
}
