/*
 * Holds one level of a factory as a row of its own, so a factory is a chain of rows that share
 * FactoryName and point to each other through NextLevel. PostParse turns the stored ids into links
 * to the next level and to the produced resources; before it runs, the link is null and the
 * resource list empty.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One level of a factory: what it produces and what reaching it costs.</summary>
public sealed class FactoryLevelConfig : BaseConfigData, IFactoryLevelConfig, IPostParsable
{
    /// <summary>The id of the factory, which all its levels share.</summary>
    public string FactoryName = null!;

    [Names(NameKind.Text)]
    public string FactoryNameInUpgrade = null!;

    [Names(NameKind.Text)]
    public string FactoryDesc = null!;
    public int PlayerLevel;

    /// <summary>
    /// Looked up as an optional row, so the last level can leave it out and NextLevelConfig is then
    /// null.
    /// </summary>
    [NamesRow(typeof(FactoryLevelConfig))]
    public string? NextLevel;
    public int FactoryLevel;
    public int Price;

    [NamesRow(typeof(CurrencyConfig))]
    public string Currency = null!;

    [NamesRow(typeof(ResourceConfig))]
    public List<string> ProductionList = [];
    public int QueueSlots;
    public int ProductionSlots;
    public string VisualPath = null!;

    [Names(NameKind.Icon)]
    public string VisualPathHUD = null!;
    public string Order = null!;

    [Names(NameKind.Text)]
    public string FactoryNameNotificationId = null!;

    [JsonIgnore]
    public FactoryLevelConfig? NextLevelConfig { get; private set; }

    /// <summary>
    /// Filled from ProductionList in the same order, so these are the goods that this level
    /// produces, not the inputs they use up.
    /// </summary>
    [JsonIgnore]
    public List<ResourceConfig> ConsumableResources { get; private set; } = [];

    [JsonIgnore]
    public int RequiredPlayerLevel => PlayerLevel;

    [JsonIgnore]
    public int MaxProcessSlots => QueueSlots;

    [JsonIgnore]
    public string FactoryId => FactoryName;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        NextLevelConfig = allEntities.OptionalRow<FactoryLevelConfig>(NextLevel);
        ConsumableResources = [.. ProductionList.Select(allEntities.Row<ResourceConfig>)];
    }
}
