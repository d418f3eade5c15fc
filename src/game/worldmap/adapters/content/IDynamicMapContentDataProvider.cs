/*
 * Describes map content as the game logic supplies it, with one entity interface for each kind of
 * content. DynamicMapContentAdapter picks the model by that interface and throws for an entity
 * that has none of the three.
 */
namespace Quarrin.GameLogicLayer.Features.DynamicMapContent;

/// <summary>The stages, roads and tree groups of all regions, in configuration order.</summary>
public interface IDynamicMapContentDataProvider
{
    IReadOnlyList<IMapContentEntity> GetEntities();
}

public interface IMapContentEntity
{
    /// <summary>
    /// Must be unique among all entities, not just within a region or kind, because the adapter
    /// keys one dictionary by it.
    /// </summary>
    string Id { get; }
    string PrefabPath { get; }
    string RegionId { get; }
}

public interface IStageEntity : IMapContentEntity
{
    bool IsBuilt { get; }
    IStageEntity? StageToUnload { get; }
    IReadOnlyList<IStageEntity> AdditionalStagesToLoad { get; }
    IReadOnlyList<IStageEntity> AdditionalStagesToUnload { get; }
}

public interface IRoadEntity : IMapContentEntity
{
    bool IsBuilt { get; }
    float Length { get; }
}

public interface ITreesEntity : IMapContentEntity
{
    string HighQualityPrefabPath { get; }
    string MediumQualityPrefabPath { get; }
    string LowQualityPrefabPath { get; }
}
