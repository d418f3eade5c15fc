/*
 * Describes a delivery and offers its reward, stages and roads as views. A delivery is completed
 * by PostParse, from a dictionary of all rows, or by PostCreate, from the config service. Both end
 * in Complete and differ there only in where rewards and deliveries are found. PostCreate does no
 * more than that, so Resource, RoadsBefore and RoadsAfter stay null until PostParse runs.
 */
using Newtonsoft.Json;
using Quarrin.Model.Impl;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>An amount of a resource to carry somewhere, with its reward and the map content that opens around it.</summary>
public class DeliveryConfig : BaseOrderConfig, IRewardDataView, IGroupOrderConfig
{
    // The group's id is the key of the name that its order cards show.
    [Names(NameKind.Text)]
    public string GroupId = null!;
    public int NumberInGroup;
    public int TargetResourceCount;

    [JsonProperty]
    internal ConfigReference<PersonConfig> PersonId = null!;

    [JsonProperty]
    internal RewardDataImpl Rewards = new();

    [Names(NameKind.MapPoint)]
    public string UnfocusPointForStage = null!;

    [JsonProperty]
    [NamesRow(typeof(DynamicMapContentStageConfig))]
    internal string? StageOnStart;

    [Names(NameKind.Camera)]
    public string FocusPointStageOnStart = null!;

    [JsonProperty]
    [NamesRow(typeof(DynamicMapContentStageConfig))]
    internal string? StageOnFinish;

    [Names(NameKind.Camera)]
    public string FocusPointStageOnFinish = null!;

    [JsonProperty]
    [NamesRow(typeof(DynamicMapContentRoadConfig))]
    internal List<string> RoadsOnStart = [];

    [JsonProperty]
    [NamesRow(typeof(DynamicMapContentRoadConfig))]
    internal List<string> RoadsOnFinish = [];

    [JsonIgnore]
    public int GroupMembersCount { get; private set; }

    [JsonIgnore]
    public Dictionary<RewardConfig, int> RewardConfigs { get; private set; } = [];

    [JsonIgnore]
    public IOpenStageData StageBefore { get; private set; } = null!;

    [JsonIgnore]
    public IOpenStageData StageAfter { get; private set; } = null!;

    [JsonIgnore]
    public IOpenRoadData RoadsBefore { get; private set; } = null!;

    [JsonIgnore]
    public IOpenRoadData RoadsAfter { get; private set; } = null!;

    /// <summary>
    /// Null when the delivery has no person reference, although the type does not show it.
    /// </summary>
    [JsonIgnore]
    public PersonConfig Person => PersonId?.Instance!;

    [JsonIgnore]
    public string OrderId => Id;

    /// <summary>
    /// Read through the region row, so Region has to be resolved first.
    /// </summary>
    [JsonIgnore]
    public string RegionId => Region.Instance.Id;

    /// <summary>
    /// Explicit, because the public GroupId and NumberInGroup are fields, and a field cannot
    /// implement an interface member.
    /// </summary>
    string IGroupOrderConfig.GroupId => GroupId;
    int IGroupOrderConfig.NumberInGroup => NumberInGroup;

    /// <summary>
    /// The reward members pass straight through to Rewards and keep no copy here.
    /// </summary>
    string IRewardData.PackRewardId => Rewards.PackRewardId;
    IReadOnlyDictionary<string, int> IRewardData.Countable => Rewards.Countable;
    IReadOnlyList<string> IRewardData.AddTimers => Rewards.AddTimers;
    IReadOnlyList<string> IRewardData.RemoveTimers => Rewards.RemoveTimers;
    IReadOnlyDictionary<RewardConfig, int> IRewardDataView.RewardCountable => Rewards.RewardCountable;

    public override void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        base.PostParse(allEntities);
        // Comes before Complete, which reads parsedData from the same object.
        Rewards.PostParse(Id, allEntities);
        // OfType also takes subclasses, so a GeneratedDeliveryConfig among the rows counts as a
        // delivery.
        Complete(allEntities.Row<RewardConfig>, allEntities.Values.OfType<DeliveryConfig>());
        RoadsBefore = new OpedRoadData(RoadsOnStart);
        RoadsAfter = new OpedRoadData(RoadsOnFinish);
    }

    /// <summary>Completes a delivery that was made during play, as far as it is needed before it enters the inventory.</summary>
    public void PostCreate(IConfigService configService) =>
        Complete(configService.Get<RewardConfig>, configService.Get<DeliveryConfig>());

    private void Complete(Func<string, RewardConfig?> findReward, IEnumerable<DeliveryConfig> deliveries)
    {
        RewardConfigs = Rewards.parsedData.ToAmounts(findReward);
        // Three deliveries that share a GroupId each get 3. This delivery is counted only if it is
        // in the sequence itself.
        GroupMembersCount = deliveries.Count(delivery => delivery.GroupId == GroupId);
        // The views are made even when the stage id is null, so neither property is null after
        // this.
        StageAfter = new OpenStageData(StageOnFinish, FocusPointStageOnFinish);
        StageBefore = new OpenStageData(StageOnStart, FocusPointStageOnStart);
    }
}
