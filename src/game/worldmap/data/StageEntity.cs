/*
 * Works out whether a stage stands on the map from its id, the saved record and the stages that
 * replace it. The links to other stages start empty and are filled by
 * DynamicMapContentDataProvider.
 */
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.DynamicMapContent.Entities;

/// <summary>One look of a place on the map, which stands from when it is opened until a later stage replaces it.</summary>
public sealed class StageEntity(IDynamicMapContentStageConfig config, MapContentData opened)
    : MapContentEntity(config),
        IStageEntity
{
    private const string OpenFromTheStart = "_start";

    public IDynamicMapContentStageConfig Config => config;
    public IStageEntity? StageToUnload { get; set; }
    public List<IStageEntity> StageWhichUnloadThis { get; } = [];
    public List<IStageEntity> AdditionalToLoad { get; } = [];
    public List<IStageEntity> AdditionalToUnload { get; } = [];
    public IReadOnlyList<IStageEntity> AdditionalStagesToLoad => AdditionalToLoad;
    public IReadOnlyList<IStageEntity> AdditionalStagesToUnload => AdditionalToUnload;

    /// <summary>
    /// With nothing saved, "a_start" is built; once a stage that replaces it is in the saved set,
    /// it is not, even if its own id is saved too.
    /// </summary>
    public bool IsBuilt =>
        (Id.Contains(OpenFromTheStart, StringComparison.Ordinal) || opened.Stages.Contains(Id))
        && !StageWhichUnloadThis.Exists(successor => opened.Stages.Contains(successor.Id));
}
