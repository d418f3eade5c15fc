/*
 * Holds an old order row in public fields and offers it through IOrderConfig. The explicit Prop
 * properties return those fields unchanged. PostParse fills the JsonIgnore properties from the
 * fields and from the other rows, and until it has run they keep their defaults. It needs the
 * complete set of rows, because it counts the group and looks up the resource, rewards and person
 * there.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs.Interfaces;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>An order in the form that old saves refer to; only the save migrations read it.</summary>
public sealed class OrderConfig : BaseConfigData, IOrderConfig, IPostParsable
{
    public string Type = null!;
    public string GroupId = null!;
    public int StageNumber;
    /// <summary>
    /// Names either a resource or a currency row. The row has to exist, because PostParse reads it
    /// with the dictionary's indexer, which throws on a missing key.
    /// </summary>
    public string Resource = null!;
    public string OrderIcon = null!;
    public string OrderIconBg = null!;
    public string LocalizationOrderDesc = null!;
    public int Goal;
    public float LeadTime;
    public string AppearancePoint = null!;
    public string Person = null!;
    public List<string> SpeechId = [];
    public int RequiredLevel;
    public List<string> RequiredOrders = [];
    public List<string> RequiredTrain = null!;
    /// <summary>
    /// A JSON object as text, with reward ids as keys and amounts as strings.
    /// </summary>
    public string RewardsJson = null!;
    public string MapStage = null!;
    public string MapStageStart = null!;
    public float Multiplier;
    public float ReloadTime;
    public string ReloadTimerId = null!;
    public string TargetFocusId = null!;
    public string UnfocusId = null!;
    public string BuiltStageFocusId = null!;
    public string NextPointFocusId = null!;
    public string RegionId = null!;
    public bool ShowDialogBeforeOrder;

    [JsonIgnore]
    public Dictionary<RewardConfig, int> Rewards { get; private set; } = [];

    [JsonIgnore]
    public TimeSpan Time { get; private set; }

    [JsonIgnore]
    public bool IsDeliveryOrder { get; private set; }

    [JsonIgnore]
    public PersonConfig? PersonConfig { get; private set; }

    [JsonIgnore]
    public ResourceConfig? ResourceConfig { get; private set; }

    [JsonIgnore]
    public CurrencyConfig? CurrencyConfig { get; private set; }

    [JsonIgnore]
    public string ResourceIcon { get; private set; } = null!;

    [JsonIgnore]
    public string ResourceBgIcon { get; private set; } = null!;

    [JsonIgnore]
    public int OrdersInGroup { get; private set; }

    /// <summary>
    /// Explicit mappings, because the interface asks for properties and the stored values are
    /// fields under shorter names. Lists are handed out as they are, so a change made through the
    /// interface changes this row.
    /// </summary>
    string IOrderConfig.TypeProp => Type;
    string IOrderConfig.GroupIdProp => GroupId;
    int IOrderConfig.StageNumberProp => StageNumber;
    string IOrderConfig.ResourceProp => Resource;
    string IOrderConfig.OrderIconProp => OrderIcon;
    string IOrderConfig.OrderIconBgProp => OrderIconBg;
    string IOrderConfig.LocalizationOrderDescProp => LocalizationOrderDesc;
    int IOrderConfig.GoalProp => Goal;
    float IOrderConfig.LeadTimeProp => LeadTime;
    string IOrderConfig.AppearancePointProp => AppearancePoint;
    string IOrderConfig.PersonProp => Person;
    List<string> IOrderConfig.SpeechIdProp => SpeechId;
    int IOrderConfig.RequiredLevelProp => RequiredLevel;
    List<string> IOrderConfig.RequiredOrdersProp => RequiredOrders;
    List<string> IOrderConfig.RequiredTrainProp => RequiredTrain;
    string IOrderConfig.RewardsJsonProp => RewardsJson;
    string IOrderConfig.MapStageProp => MapStage;
    string IOrderConfig.MapStageStartProp => MapStageStart;
    float IOrderConfig.MultiplierProp => Multiplier;
    float IOrderConfig.ReloadTimeProp => ReloadTime;
    string IOrderConfig.ReloadTimerIdProp => ReloadTimerId;
    string IOrderConfig.TargetFocusIdProp => TargetFocusId;
    string IOrderConfig.UnfocusIdProp => UnfocusId;
    string IOrderConfig.BuiltStageFocusIdProp => BuiltStageFocusId;
    string IOrderConfig.NextPointFocusIdProp => NextPointFocusId;
    bool IOrderConfig.ShowDialogBeforeOrderProp => ShowDialogBeforeOrder;
    string IOrderConfig.RegionIdProp => RegionId;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // In a group of three rows each gets 3, itself included. Every order scans all rows, so
        // the work grows with orders times rows.
        OrdersInGroup = allEntities.Values.OfType<OrderConfig>().Count(order => order.GroupId == GroupId);
        // The id does not tell which kind of row it names, so the row is tried as both; a cast
        // that does not fit gives null instead of throwing.
        ResourceConfig = allEntities[Resource] as ResourceConfig;
        CurrencyConfig = allEntities[Resource] as CurrencyConfig;
        // Has to follow the two casts. The resource's icon comes first, then the currency's, then
        // an empty string, so neither icon is null afterwards.
        ResourceIcon = ResourceConfig?.Icon ?? CurrencyConfig?.IconPath ?? "";
        ResourceBgIcon = ResourceConfig?.BgIconPath ?? CurrencyConfig?.BgIconPath ?? "";
        Rewards = RowCompletion.ParseObject<string>(RewardsJson).ToAmounts(allEntities.Row<RewardConfig>);
        // The stored time is in seconds: 90 becomes 00:01:30.
        Time = TimeSpan.FromSeconds(LeadTime);
        IsDeliveryOrder = Type == Constants.OrderTypes.Delivery;
        // Looked up as an optional row, so readers have to allow for an order without a person.
        PersonConfig = allEntities.OptionalRow<PersonConfig>(Person);
    }
}
