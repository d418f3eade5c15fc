/*
 * Sets the pace and the limit of a station reward and refers to the items it can produce.
 * PostParse converts the two stored delays, so the TimeSpan properties are zero until it has run.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A reward that the station produces now and then.</summary>
public sealed class StationRewardConfig : BaseConfigData, IPostParsable
{
    public int Order;
    /// <summary>
    /// In seconds, like BetweenGeneration; PostParse makes TimeSpans of both.
    /// </summary>
    public int AfterStart;
    public int BetweenGeneration;
    public int MaxCount;
    public bool IsStartTimerAfterCollect;
    public List<ConfigReference<StationRewardItemConfig>> ProductionList = [];

    [JsonIgnore]
    public TimeSpan DelayAfterStart { get; private set; }

    [JsonIgnore]
    public TimeSpan DelayBetweenGeneration { get; private set; }

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        DelayAfterStart = TimeSpan.FromSeconds(AfterStart);
        DelayBetweenGeneration = TimeSpan.FromSeconds(BetweenGeneration);
    }
}
