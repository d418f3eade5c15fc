/*
 * Ties one target resource to two separate lists of deal templates, held as references to rows of
 * their own.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The deal templates that one event resource uses.</summary>
public sealed class EventResourceDealGenerationConfig : BaseConfigData
{
    public List<ConfigReference<EventDealTemplateConfig>> UsedTemplates = [];
    public ConfigReference<ResourceConfig> TargetResource = null!;
    public List<ConfigReference<EventDealTemplateConfig>> InitialDealTemplates = [];
}
