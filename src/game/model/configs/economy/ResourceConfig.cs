/*
 * Describes one kind of goods: where it comes from, how long it takes to make and what it uses up.
 * Its data is served in two shapes, as an ITargetResource and as an IResourceConfig, both
 * forwarding the same fields. PostParse parses the colours and links the ingredient rows, so
 * Color, ColorBgDown and RequiredResources are meaningful only after it has run.
 */
using Newtonsoft.Json;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>Goods that are mined or produced, kept in the storage and delivered.</summary>
public sealed class ResourceConfig : BaseConfigData, ITargetResource, IResourceConfig, IPostParsable
{
    public bool IsCraftable;
    public string? EventTag;

    [Names(NameKind.Factory)]
    public string FactoryId = null!;
    public int PlayerLevel;
    public int Order;
    public int PackCapacity;
    public int SecondsToCreate;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Icon)]
    public string BgIconPath = null!;
    public string ColorBgDownHUD = null!;
    public string ColorText = null!;

    [Names(NameKind.Icon)]
    public string IconBackground = null!;

    [NamesRow(typeof(ResourceConfig))]
    public List<string> ConsumptionResources = [];
    /// <summary>
    /// Runs parallel to ConsumptionResources: the amount at an index belongs to the resource id at
    /// that index, so edit both lists together.
    /// </summary>
    public List<int> ConsumptionPerPack = [];
    public string SourceId = null!;

    [Names(NameKind.Icon)]
    public string SourceIcon = null!;

    [Names(NameKind.Icon)]
    public string SourceIconHUD = null!;

    [Names(NameKind.Icon)]
    public string SourceIconRedirect = null!;
    public float ResourcePrice;

    [NamesRow(typeof(RegionConfig))]
    public string RegionId = null!;

    [JsonIgnore]
    public Color Color { get; private set; }

    [JsonIgnore]
    public Color ColorBgDown { get; private set; }

    [JsonIgnore]
    public List<ResourceConfig> RequiredResources { get; private set; } = [];

    [JsonIgnore]
    public int RequiredPlayerLevel => PlayerLevel;

    [JsonIgnore]
    public string ResourceId => Id;

    [JsonIgnore]
    public string ResourceIcon => Icon;

    [JsonIgnore]
    public string ResourceBackground => BgIconPath;

    [JsonIgnore]
    public string? ProductionFactory => FactoryId;

    [JsonIgnore]
    public string? SourceOfProduction => SourceId;

    [JsonIgnore]
    public Color TimerBackground => ColorBgDown;

    [JsonIgnore]
    public Color ResourceNameColor => Color;

    int IResourceConfig.SecondsToCreate => SecondsToCreate;
    string? IResourceConfig.ProducedByFactory => FactoryId;
    int IResourceConfig.ProductionVolume => PackCapacity;
    /// <summary>
    /// Pairs ids with amounts by index: ["a","b"] with [2,3] gives a: 2 and b: 3. A missing amount
    /// or a repeated id throws, while surplus amounts are ignored. The dictionary is built anew at
    /// each read, so keep the result when using it in a loop.
    /// </summary>
    IReadOnlyDictionary<string, int> IResourceConfig.ConsumptionResources =>
        ConsumptionResources.Index().ToDictionary(input => input.Item, input => ConsumptionPerPack[input.Index]);

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Color = ColorText.StringToColor();
        ColorBgDown = ColorBgDownHUD.StringToColor();
        // Takes only links to the other rows, which may not have completed themselves yet; do not
        // read their colours or ingredients here.
        RequiredResources = [.. ConsumptionResources.Select(allEntities.Row<ResourceConfig>)];
    }
}
