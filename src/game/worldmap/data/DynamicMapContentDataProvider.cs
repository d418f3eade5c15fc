/*
 * Turns the configured rows of map content into entities on the first request and hands out that
 * same list afterwards. Each row becomes a stage, road or trees entity by the interface it
 * implements, and stages and roads also receive the saved record that their built state is read
 * from. A second pass links the stages to one another, which can only happen once all of them
 * exist.
 */
using Quarrin.DataLayer.DynamicMapContent.Entities;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.DynamicMapContent;

/// <summary>Builds the entities of map content once, and links the stages that replace each other.</summary>
public sealed class DynamicMapContentDataProvider(IConfigService configService, IPersistenDataService persistentData)
    : IDynamicMapContentDataProvider
{
    /// <summary>
    /// Null until the first GetEntities call; rows are not read again after that.
    /// </summary>
    private List<IMapContentEntity>? _entities;

    public IReadOnlyList<IMapContentEntity> GetEntities() => _entities ??= CreateEntities();

    private List<IMapContentEntity> CreateEntities()
    {
        var opened = persistentData.Get<MapContentData>();
        List<IMapContentEntity> entities =
        [
            .. configService.Get<DynamicMapContentConfig>().Select(row => CreateEntity(row, opened)),
        ];
        // ToDictionary throws if two stages share an id, so stage ids must be unique in the
        // configuration.
        MapStages(entities.OfType<StageEntity>().ToDictionary(stage => stage.Id));
        return entities;
    }

    private static IMapContentEntity CreateEntity(DynamicMapContentConfig row, MapContentData opened) =>
        row switch
        {
            IDynamicMapContentStageConfig stage => new StageEntity(stage, opened),
            IDynamicMapContentRoadConfig road => new RoadEntity(road, opened),
            IDynamicMapContentTreesConfig trees => new TreesEntity(trees),
            _ => throw new ArgumentException($"Unknown config type {row.GetType().Name}"),
        };

    private static void MapStages(Dictionary<string, StageEntity> stages)
    {
        foreach (var stage in stages.Values)
        {
            stage.AdditionalToLoad.AddRange(stage.Config.AdditionalStagesToLoad.Select(Find).OfType<StageEntity>());
            foreach (var alsoReplaced in stage.Config.AdditionalStagesToUnload.Select(Find).OfType<StageEntity>())
            {
                stage.AdditionalToUnload.Add(alsoReplaced);
                // The reverse link is what StageEntity.IsBuilt reads: if B replaces A, A lists B
                // here and stops counting as built once B is opened.
                alsoReplaced.StageWhichUnloadThis.Add(stage);
            }
            if (Find(stage.Config.StageToUnload) is { } replaced)
            {
                stage.StageToUnload = replaced;
                replaced.StageWhichUnloadThis.Add(stage);
            }
        }

        // A null row, or one whose id is not among the stages, gives null, which the callers drop
        // through OfType or the pattern check.
        StageEntity? Find(IDynamicMapContentStageConfig? row) => row is null ? null : stages.GetValueOrDefault(row.Id);
    }
}
