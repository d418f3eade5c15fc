/*
 * Gathers what one event needs: its texts and art, the levels that limit it, its pass levels and
 * rewards, and references to its region, train and scenario deliveries. The fields are plain data
 * filled from the row. PostParse then puts the pass levels in order, and it reads the level number
 * through each reference, so those references must be resolved before it runs.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One special event, with its pass, region and train.</summary>
public sealed class EventSeasonConfig : BaseConfigData, IPostParsable
{
    [Names(NameKind.Text)]
    public string SeasonName = null!;

    [Names(NameKind.Text)]
    public string SeasonDescription = null!;

    [Names(NameKind.Icon)]
    public string BigArtPath = null!;

    [Names(NameKind.Prefab)]
    public string BackgroundPrefabPath = null!;

    [Names(NameKind.Prefab)]
    public string InstructionPrefabPath = null!;

    [Names(NameKind.Icon)]
    public string TicketIconPath = null!;

    [Names(NameKind.Icon)]
    public string TicketFreeIconPath = null!;
    public TimeSpan MinTimeToParticipate;
    public int RequiredLevel;
    public int VisibilityLevel;
    public Price PremiumPrice = null!;
    public ConfigReference<PassInfinityRewardConfig> InfinityReward = null!;
    public List<ConfigReference<PassLevelConfig>> Levels = [];
    /// <summary>
    /// PostParse leaves this list alone, so it keeps the order of the row.
    /// </summary>
    public List<ConfigReference<PassLevelConfig>> LevelForRewardsOnOfferWindow = [];
    public ConfigReference<RegionConfig> RequiredRegion = null!;
    public List<ConfigReference<ScenarioDeliveryConfig>> ScenarioOrdersOnStart = [];
    public ConfigReference<EventRegionConfig> EventRegion = null!;

    [Names(NameKind.Icon)]
    public string OrderCardBgPath = null!;

    [Names(NameKind.Icon)]
    public string OrderCardHeaderPath = null!;
    public ConfigReference<RewardConfig> PassPointsCurrency = null!;

    [Names(NameKind.Prefab)]
    public string PassHudBgPrefab = null!;

    [NamesRow]
    public string CompensResource = null!;
    public float CompensCoefficient;
    public ConfigReference<EventTrainConfig> EventTrain = null!;
    public string EventResourcesTag = null!;

    /// <summary>
    /// Sorts in place by ascending level, so rows listed as 3, 1, 2 become 1, 2, 3. List.Sort is
    /// not stable, so levels with equal numbers have no fixed order.
    /// </summary>
    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        Levels.Sort((a, b) => a.Instance.Level.CompareTo(b.Instance.Level));
}
