using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>The player's progress in the pass of one special event.</summary>
public sealed class EventPassItem : PassItem
{
    [JsonProperty]
    private ConfigReference<EventSeasonConfig>? _seasonConfig;

    [JsonIgnore]
    public EventSeasonConfig SeasonConfig
    {
        get => _seasonConfig?.Instance!;
        set => _seasonConfig = value;
    }
}
