/*
 * Describes map content as presenters see it, parallel to the entity interfaces but with stages
 * linked to other stage models instead of entities.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api.Models;

/// <summary>A piece of a region's scenery that comes or goes as the player progresses.</summary>
public interface IDynamicMapContentModel
{
    string Id { get; }
    string PrefabPath { get; }
    string RegionId { get; }
}

public interface IDynamicMapRoadModel : IDynamicMapContentModel
{
    bool IsBuilt { get; }
    float Length { get; }
}

public interface IDynamicMapStageModel : IDynamicMapContentModel
{
    bool IsBuilt { get; }
    /// <summary>
    /// Null when the stage replaces nothing, or when no stage model is found for the one it
    /// replaces.
    /// </summary>
    IDynamicMapStageModel? StageToUnload { get; }
    IReadOnlyList<IDynamicMapStageModel> AdditionalStageToLoad { get; }
    IReadOnlyList<IDynamicMapStageModel> AdditionalStageToUnload { get; }
}

public interface IDynamicMapTreesModel : IDynamicMapContentModel
{
    string HighQualityPrefabPath { get; }
    string MediumQualityPrefabPath { get; }
    string LowQualityPrefabPath { get; }
}
