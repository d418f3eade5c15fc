namespace Quarrin.Model;

/// <summary>A piece of the map that is loaded when the player opens it.</summary>
public interface IDynamicMapContentConfig
{
    string Id { get; }
    string PrefabPath { get; }
    string RegionId { get; }
}

/// <summary>A road of the map.</summary>
public interface IDynamicMapContentRoadConfig : IDynamicMapContentConfig
{
    float Length { get; }
}

/// <summary>A building stage of the map, with the stages that come and go with it.</summary>
public interface IDynamicMapContentStageConfig : IDynamicMapContentConfig
{
    IDynamicMapContentStageConfig? StageToUnload { get; }
    IReadOnlyList<IDynamicMapContentStageConfig> AdditionalStagesToLoad { get; }
    IReadOnlyList<IDynamicMapContentStageConfig> AdditionalStagesToUnload { get; }
}

/// <summary>The trees of a region, in three qualities.</summary>
public interface IDynamicMapContentTreesConfig : IDynamicMapContentConfig
{
    string HighQualityPrefabPath { get; }
    string MediumQualityPrefabPath { get; }
    string LowQualityPrefabPath { get; }
}
