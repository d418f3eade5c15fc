using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A place in a region at which orders are generated.</summary>
public sealed class GeneratedOrderDataConfig : BaseConfigData, IPostParsable
{
    [NamesRow(typeof(BaseOrderConfig))]
    public string RequiredOrderId = null!;

    // The group's id is the key of the name that its order cards show.
    [Names(NameKind.Text)]
    public string GroupId = null!;
    public ConfigReference<RegionConfig> RegionConfig = null!;

    [NamesRow(typeof(GeneratedOrderTypeConfig))]
    public List<string> TypesToGenerate = [];
    public float AppearanceDelay;

    [Names(NameKind.MapPoint)]
    public string AppearancePoint = null!;
    public ConfigReference<PersonConfig> PersonConfig = null!;

    [Names(NameKind.MapPoint)]
    public string TargetFocusId = null!;

    [Names(NameKind.MapPoint)]
    public string UnfocusId = null!;

    [JsonIgnore]
    public List<GeneratedOrderTypeConfig> OrderTypes { get; private set; } = [];

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        OrderTypes = [.. TypesToGenerate.Select(allEntities.Row<GeneratedOrderTypeConfig>)];
}
