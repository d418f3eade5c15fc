/*
 * Adapts map entities to the model interfaces that presenters use. Plain values pass straight
 * through to the entity, so a stage or road built later reports it without a new model. Links
 * between stages are translated from entities to models by the resolve function given to the stage
 * model.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Models;

/// <summary>Shows an entity of map content to presenters; every value is read when asked for.</summary>
public abstract class DynamicMapContentModel(IMapContentEntity entity) : IDynamicMapContentModel
{
    public string Id => entity.Id;
    public string PrefabPath => entity.PrefabPath;
    public string RegionId => entity.RegionId;
}

public sealed class DynamicMapRoadModel(IRoadEntity road) : DynamicMapContentModel(road), IDynamicMapRoadModel
{
    public bool IsBuilt => road.IsBuilt;
    public float Length => road.Length;
}

public sealed class DynamicMapTreesModel(ITreesEntity trees) : DynamicMapContentModel(trees), IDynamicMapTreesModel
{
    public string HighQualityPrefabPath => trees.HighQualityPrefabPath;
    public string MediumQualityPrefabPath => trees.MediumQualityPrefabPath;
    public string LowQualityPrefabPath => trees.LowQualityPrefabPath;
}

/// <summary>
/// The resolve function is called only when a link is read, by which time the adapter's dictionary
/// can be complete.
/// </summary>
public sealed class DynamicMapStageModel(IStageEntity stage, Func<IStageEntity, IDynamicMapStageModel?> resolve)
    : DynamicMapContentModel(stage),
        IDynamicMapStageModel
{
    public bool IsBuilt => stage.IsBuilt;
    /// <summary>
    /// Resolved at every read, so it follows a change of the entity's link.
    /// </summary>
    public IDynamicMapStageModel? StageToUnload => stage.StageToUnload is { } replaced ? resolve(replaced) : null;
    /// <summary>
    /// Resolved at the first read and then kept, unlike StageToUnload.
    /// </summary>
    public IReadOnlyList<IDynamicMapStageModel> AdditionalStageToLoad => field ??= Resolve(stage.AdditionalStagesToLoad);
    public IReadOnlyList<IDynamicMapStageModel> AdditionalStageToUnload => field ??= Resolve(stage.AdditionalStagesToUnload);

    /// <summary>
    /// OfType drops the nulls of unresolved stages: three stages with one unknown give two models.
    /// </summary>
    private List<IDynamicMapStageModel> Resolve(IEnumerable<IStageEntity> stages) =>
        [.. stages.Select(resolve).OfType<IDynamicMapStageModel>()];
}
