/*
 * Describes a map region and serves as the base of event regions. PostParse links the produced
 * resources and reads the order limits from JSON; both collections are empty until it has run.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A region of the map.</summary>
public class RegionConfig : BaseConfigData, IPostParsable
{
    [Names(NameKind.View)]
    public string View = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    [Names(NameKind.Icon)]
    public string IconPath = null!;

    [Names(NameKind.Icon)]
    public string IconSmallPath = null!;
    public int PlayerLevel;

    /// <summary>
    /// Has no empty default, unlike other lists, so a row that omits it stays null and PostParse
    /// rejects it. An empty list is accepted and means that the region produces nothing.
    /// </summary>
    [NamesRow(typeof(ResourceConfig))]
    public List<string> ProducedResourcesList = null!;

    [Names(NameKind.Camera)]
    public string Camera = null!;
    public string WorldMapNotificationId = null!;
    public bool InDevelopment;
    public bool IsUnavailable;
    public int OpenOrder;
    public int GeneratedOrderLimit;
    public string? OrderTypeLimitJson;

    [JsonIgnore]
    public List<ResourceConfig> ProducedResources { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<GeneratedOrderTypeConfig, int> OrderTypeLimit { get; private set; } = [];

    [JsonIgnore]
    public int Order => OpenOrder;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        if (ProducedResourcesList is null)
            throw new InvalidOperationException($"Region {Id} has no {nameof(ProducedResourcesList)}.");
        ProducedResources = [.. ProducedResourcesList.Select(allEntities.Row<ResourceConfig>)];
        // Keys are order type ids and values are amounts held as text: {"a":"3"} maps the row of
        // type a to 3.
        OrderTypeLimit = RowCompletion
            .ParseObject<string>(OrderTypeLimitJson)
            .ToAmounts(allEntities.Row<GeneratedOrderTypeConfig>);
    }
}
