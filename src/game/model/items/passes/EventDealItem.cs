using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>A deal of the event shop: so much of one resource for so much of another.</summary>
public sealed class EventDealItem : BaseInventoryItem
{
    public ConfigReference<EventResourceDealGenerationConfig> GenerationConfig = null!;
    public ConfigReference<EventDealTemplateConfig> TemplateConfig = null!;
    public ConfigReference<ResourceConfig> SourceResource = null!;
    public int SourceResourceCount;
    public int TargetResourceCount;

    [JsonIgnore]
    public ResourceConfig TargetResource => GenerationConfig?.Instance?.TargetResource.Instance!;
}
