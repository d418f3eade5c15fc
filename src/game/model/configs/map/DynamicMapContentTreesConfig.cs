/*
 * Adds to the common prefab and region three more prefab paths, for high, medium and low quality.
 * It only exposes them through the interface; the choice among them is left to the caller.
 */
namespace Quarrin.Model.Configs;

/// <summary>The trees of a region, with a model for each quality level.</summary>
public sealed class DynamicMapContentTreesConfig : DynamicMapContentConfig, IDynamicMapContentTreesConfig
{
    [Names(NameKind.Prefab)]
    public string HighQualityPrefabPath = null!;

    [Names(NameKind.Prefab)]
    public string MediumQualityPrefabPath = null!;

    [Names(NameKind.Prefab)]
    public string LowQualityPrefabPath = null!;

    string IDynamicMapContentTreesConfig.HighQualityPrefabPath => HighQualityPrefabPath;
    string IDynamicMapContentTreesConfig.MediumQualityPrefabPath => MediumQualityPrefabPath;
    string IDynamicMapContentTreesConfig.LowQualityPrefabPath => LowQualityPrefabPath;
}
