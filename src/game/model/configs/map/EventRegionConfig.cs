using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The region of a special event, which hangs off an ordinary one.</summary>
public sealed class EventRegionConfig : RegionConfig
{
    public ConfigReference<RegionConfig> ParentRegion = null!;
}
