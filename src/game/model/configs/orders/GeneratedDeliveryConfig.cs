/*
 * Builds a delivery from values chosen during play and restores one that was loaded. Create fills
 * the fields, has CreateRewardData make the reward and ends with PostCreate, so its result already
 * has reward amounts and a group size. PostParse serves a loaded delivery: it resolves the
 * references and then runs the inherited steps, which read them.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quarrin.Model.Builders;
using Quarrin.Model.Impl;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A delivery that is made during play and lives in the save.</summary>
public sealed class GeneratedDeliveryConfig : DeliveryConfig, IDifficultyModel
{
    [JsonProperty]
    private ConfigReference<GeneratedOrderTypeConfig> _difficultyConfigReference = new();

    [JsonProperty("DifficultyConfigId")]
    private string? _difficultyConfigId;

    /// <summary>
    /// The setter keeps the reference and the separately stored id in step; assigning null makes
    /// the id null too.
    /// </summary>
    [JsonIgnore]
    public GeneratedOrderTypeConfig DifficultyConfig
    {
        get => _difficultyConfigReference.Instance;
        set
        {
            _difficultyConfigReference = value;
            _difficultyConfigId = value?.Id;
        }
    }

    string IDifficultyModel.Id => DifficultyConfig.Id;
    /// <summary>
    /// The enum starts at 0 and levels at 1: Easy gives 1, Normal 2 and Hard 3.
    /// </summary>
    int IDifficultyModel.DifficultyLevel => (int)DifficultyConfig.Difficulty + 1;
    string IDifficultyModel.LowerType => DifficultyConfig.Difficulty.ToString().ToLowerInvariant();

    public static GeneratedDeliveryConfig Create(
        IConfigService configService,
        string id,
        GeneratedOrderTypeConfig difficultyConfig,
        string regionId,
        string groupId,
        string resourceId,
        int goal,
        string personId,
        int keys,
        int experience,
        int leadTimeSeconds,
        int seasonPassPoints,
        string? seasonPassPointId,
        string appearancePointId,
        string? requiredLocomotiveType,
        string openFocusId,
        string closeFocusId,
        int eventPassPoints,
        string? eventPassPointId
    )
    {
        // References get only their ids here. A null or empty requiredLocomotiveType gives an
        // empty list, so the order asks for no locomotive type. Stages and roads are left unset.
        var config = new GeneratedDeliveryConfig
        {
            Id = id,
            DifficultyConfig = difficultyConfig,
            Region = new() { Id = regionId },
            GroupId = groupId,
            TargetResourceId = resourceId,
            NumberInGroup = 1,
            TargetResourceCount = goal,
            LeadTime = TimeSpan.FromSeconds(leadTimeSeconds),
            AppearancePointId = appearancePointId,
            PersonId = new() { Id = personId },
            RequiredLevel = 1,
            RequiredLocomotiveTypeIds = string.IsNullOrEmpty(requiredLocomotiveType)
                ? []
                : [new() { Id = requiredLocomotiveType }],
            Rewards = CreateRewardData(
                id,
                keys,
                experience,
                seasonPassPoints,
                seasonPassPointId,
                eventPassPoints,
                eventPassPointId
            ),
            OpenFocusPointId = openFocusId,
            CloseFocusPointId = closeFocusId,
        };
        // Runs last, because it reads the GroupId and Rewards set above.
        config.PostCreate(configService);
        return config;
    }

    /// <summary>
    /// Keys and experience are entered twice, as a countable currency and as a parsed row, while
    /// pass points get only a parsed row. With 5 keys, 0 experience and 10 season points, the
    /// builder receives one countable and two rows, "5" and "10".
    /// </summary>
    public static RewardDataImpl CreateRewardData(
        string source,
        int keys,
        int experience,
        int seasonPassPoints,
        string? seasonPassPointId,
        int eventPassPoint,
        string? eventPassPointId
    )
    {
        var builder = RewardDataBuilder.Init();
        if (keys > 0)
            builder.AddCountable(Constants.Currencies.Keys, keys);
        if (experience > 0)
            builder.AddCountable(Constants.Currencies.Experience, experience);
        AddRow("Keys_reward", keys);
        AddRow("Experience_reward", experience);
        AddRow(seasonPassPointId, seasonPassPoints);
        AddRow(eventPassPointId, eventPassPoint);
        // The cast holds only while Build returns a RewardDataImpl.
        return (RewardDataImpl)builder.Build(source);

        void AddRow(string? rewardId, int amount)
        {
            // Zero and negative amounts and missing ids are skipped, so a season or event without
            // a pass adds no row. The amount is passed as text, in a format that does not depend
            // on the player's culture.
            if (amount > 0 && !string.IsNullOrEmpty(rewardId))
                builder.AddParsedData(rewardId, amount.ToString(CultureInfo.InvariantCulture));
        }
    }

    public override void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // This row is not part of the configuration, so nothing else resolves its references.
        PersonId?.PostParse(allEntities);
        Region?.PostParse(allEntities);
        _difficultyConfigReference.PostParse(allEntities);
        foreach (var type in RequiredLocomotiveTypeIds)
            type.PostParse(allEntities);
        // Has to follow the resolving above, since the base reads Instance of each locomotive
        // reference.
        base.PostParse(allEntities);
    }
}
