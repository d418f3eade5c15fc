/*
 * Keeps an event region's config as a saved reference, which Config unwraps on reading and wraps
 * on writing; it reads null while no reference is set.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>An opened region of a special event.</summary>
public sealed class EventRegion : BaseInventoryItem
{
    [JsonProperty]
    private ConfigReference<EventRegionConfig>? _regionConfig;

    [JsonIgnore]
    public EventRegionConfig Config
    {
        get => _regionConfig?.Instance!;
        set => _regionConfig = value;
    }
}
