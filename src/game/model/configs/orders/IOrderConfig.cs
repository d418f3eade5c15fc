/*
 * Lets code read OrderConfig and GeneratedOrderConfig alike. Members ending in Prop give stored
 * values; the others, apart from Id, are derived and hold defaults until OrderConfig.PostParse or
 * GeneratedOrderConfig.Initialize has run.
 */
namespace Quarrin.Model.Configs.Interfaces;

/// <summary>The common view of the two order forms of old saves.</summary>
public interface IOrderConfig
{
    string Id { get; }
    string TypeProp { get; }
    string GroupIdProp { get; }
    int StageNumberProp { get; }
    string ResourceProp { get; }
    string OrderIconProp { get; }
    string OrderIconBgProp { get; }
    string LocalizationOrderDescProp { get; }
    int GoalProp { get; }
    float LeadTimeProp { get; }
    string AppearancePointProp { get; }
    string PersonProp { get; }
    List<string> SpeechIdProp { get; }
    int RequiredLevelProp { get; }
    List<string> RequiredOrdersProp { get; }
    List<string> RequiredTrainProp { get; }
    string RewardsJsonProp { get; }
    string MapStageProp { get; }
    string MapStageStartProp { get; }
    float MultiplierProp { get; }
    float ReloadTimeProp { get; }
    string ReloadTimerIdProp { get; }
    string TargetFocusIdProp { get; }
    string UnfocusIdProp { get; }
    string BuiltStageFocusIdProp { get; }
    string NextPointFocusIdProp { get; }
    string RegionIdProp { get; }
    Dictionary<RewardConfig, int> Rewards { get; }
    TimeSpan Time { get; }
    bool IsDeliveryOrder { get; }
    PersonConfig? PersonConfig { get; }
    ResourceConfig? ResourceConfig { get; }
    /// <summary>
    /// Filled only for an OrderConfig whose resource id names a currency; a generated order leaves
    /// it null.
    /// </summary>
    CurrencyConfig? CurrencyConfig { get; }
    string ResourceIcon { get; }
    string ResourceBgIcon { get; }
    /// <summary>
    /// The number of rows with the same group for an OrderConfig, and 1 for a generated order.
    /// </summary>
    int OrdersInGroup { get; }
    bool ShowDialogBeforeOrderProp { get; }
}
