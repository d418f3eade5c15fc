using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A piece of a region that is loaded when the player opens it.</summary>
public abstract class DynamicMapContentConfig : BaseConfigData, IDynamicMapContentConfig
{
    [Names(NameKind.Prefab)]
    public string PrefabPath = null!;

    [NamesRow(typeof(RegionConfig))]
    public string RegionId = null!;

    string IDynamicMapContentConfig.PrefabPath => PrefabPath;
    string IDynamicMapContentConfig.RegionId => RegionId;
}
