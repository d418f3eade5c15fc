/*
 * Holds a generated order as an old save wrote it and derives further values on request. The
 * properties ending in Prop carry the stored data; those marked JsonIgnore are not stored and keep
 * their defaults until Initialize is called. Initialize looks up rewards, person and resource
 * through the config service. Unlike OrderConfig, this class is not IPostParsable, so its user has
 * to make that call.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs.Interfaces;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A generated order in the form that old saves hold; only the save migrations read it.</summary>
public sealed class GeneratedOrderConfig : BaseConfigData, IOrderConfig
{
    public string TypeProp { get; set; } = null!;
    public string GroupIdProp { get; set; } = null!;
    public int StageNumberProp { get; set; }
    public string ResourceProp { get; set; } = null!;
    public string OrderIconProp { get; set; } = null!;
    public string OrderIconBgProp { get; set; } = null!;
    public string LocalizationOrderDescProp { get; set; } = null!;
    public int GoalProp { get; set; }
    /// <summary>
    /// In seconds: 90 gives a Time of one and a half minutes.
    /// </summary>
    public float LeadTimeProp { get; set; }
    public string AppearancePointProp { get; set; } = null!;
    public string PersonProp { get; set; } = null!;
    public List<string> SpeechIdProp { get; set; } = [];
    public int RequiredLevelProp { get; set; }
    public List<string> RequiredOrdersProp { get; set; } = [];
    public List<string> RequiredTrainProp { get; set; } = null!;
    /// <summary>
    /// A JSON object as text, with reward ids as keys and amounts as strings.
    /// </summary>
    public string RewardsJsonProp { get; set; } = null!;
    public string MapStageProp { get; set; } = null!;
    public string MapStageStartProp { get; set; } = null!;
    public float MultiplierProp { get; set; }
    public float ReloadTimeProp { get; set; }
    public string ReloadTimerIdProp { get; set; } = null!;
    public string TargetFocusIdProp { get; set; } = null!;
    public string UnfocusIdProp { get; set; } = null!;
    public string BuiltStageFocusIdProp { get; set; } = null!;
    public string NextPointFocusIdProp { get; set; } = null!;
    public bool ShowDialogBeforeOrderProp { get; set; }
    public string RegionIdProp { get; set; } = null!;

    /// <summary>
    /// Not stored, so it is false on an order just read from a save, whatever was derived before
    /// saving.
    /// </summary>
    [JsonIgnore]
    public bool IsInit { get; private set; }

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

    /// <summary>
    /// Null on this form even after Initialize, which looks the resource id up only as a
    /// ResourceConfig.
    /// </summary>
    [JsonIgnore]
    public CurrencyConfig? CurrencyConfig { get; private set; }

    [JsonIgnore]
    public string ResourceIcon { get; private set; } = null!;

    [JsonIgnore]
    public string ResourceBgIcon { get; private set; } = null!;

    [JsonIgnore]
    public int OrdersInGroup { get; private set; }

    /// <summary>
    /// Can be run again: each derived value is assigned anew from the stored ones, and nothing
    /// accumulates.
    /// </summary>
    public void Initialize(IConfigService configService)
    {
        IsInit = true;
        Rewards = RowCompletion.ParseObject<string>(RewardsJsonProp).ToAmounts(configService.Get<RewardConfig>);
        Time = TimeSpan.FromSeconds(LeadTimeProp);
        IsDeliveryOrder = TypeProp == Constants.OrderTypes.Delivery;
        PersonConfig = configService.Get<PersonConfig>(PersonProp);
        ResourceConfig = configService.Get<ResourceConfig>(ResourceProp);
        // Without a resource row, or with one that has no icon, both icons become empty strings,
        // so they are not null after this.
        ResourceIcon = ResourceConfig?.Icon ?? "";
        ResourceBgIcon = ResourceConfig?.BgIconPath ?? "";
        CurrencyConfig = null;
        // A generated order counts as a group of its own, whereas OrderConfig counts the rows that
        // share its group.
        OrdersInGroup = 1;
    }
}
