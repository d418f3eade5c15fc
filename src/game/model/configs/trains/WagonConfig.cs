using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A wagon and the resources it carries.</summary>
public sealed class WagonConfig : BaseConfigData
{
    [Names(NameKind.Prefab)]
    public string MapPrefabPath = null!;
    public TrainObjectData ModelData = null!;

    [NamesRow(typeof(ITargetResource))]
    public List<string> ResourceIds = [];
}
