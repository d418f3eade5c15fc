/*
 * Turns the layouts in RegionLayout.All into config rows, and fills in rows that come from
 * elsewhere. Generate yields new stage, road and tree rows region by region, while Complete
 * changes the row it is given in place. Both take their ids from the same layouts, so the roads
 * and stages that an order names match the generated rows.
 */
using Quarrin.Content.Configuration;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Content.Regions;

/// <summary>Derives the stage, road and tree rows from the region files, and tells the story's orders what they build.</summary>
public sealed class MapContentRows : IRowGenerator
{
    public IEnumerable<BaseConfigData> Generate() => RegionLayout.All.SelectMany(RowsOf);

    public void Complete(BaseConfigData written)
    {
        // This appends, so passing the same row twice would list its roads twice.
        if (written is InitialConfig initial)
            initial.Roads.AddRange(RegionLayout.All.SelectMany(region => region.InitialRoads).Select(road => road.Id));
        // The first region with a matching order wins; an order that no region lists keeps its
        // values.
        if (
            written is DeliveryConfig order
            && RegionLayout.All.SelectMany(region => region.Orders).FirstOrDefault(works => works.OrderId == order.Id)
                is { } works
        )
        {
            order.StageOnFinish = works.Stage.Id;
            order.RoadsOnFinish = [.. works.Roads.Select(road => road.Id)];
            order.FocusPointStageOnFinish = works.FocusCamera;
            order.UnfocusPointForStage = works.UnfocusCamera;
        }
    }

    /// <summary>
    /// A stage without a Previous unloads nothing. Road lengths are rounded to two decimals, so
    /// 12.346 is written as 12.35.
    /// </summary>
    private static IEnumerable<BaseConfigData> RowsOf(RegionLayout region) =>
        [
            .. region.Stages.Select(stage => new DynamicMapContentStageConfig
            {
                Id = stage.Id,
                RegionId = region.Id,
                PrefabPath = stage.PrefabPath,
                StageToUnloadConfig = stage.Previous is { } previous ? new() { Id = previous.Id } : null,
            }),
            .. region.Track.Roads.Select(road => new DynamicMapContentRoadConfig
            {
                Id = road.Id,
                RegionId = region.Id,
                PrefabPath = road.PrefabPath,
                Length = MathF.Round(road.Length, 2),
            }),
            new DynamicMapContentTreesConfig
            {
                Id = $"{region.Id}_trees",
                RegionId = region.Id,
                PrefabPath = region.TreesPath(QualityLevel.Low),
                LowQualityPrefabPath = region.TreesPath(QualityLevel.Low),
                MediumQualityPrefabPath = region.TreesPath(QualityLevel.Medium),
                HighQualityPrefabPath = region.TreesPath(QualityLevel.High),
            },
        ];
}
