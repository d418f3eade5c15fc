/*
 * Joins configured rows of roads and trees to the entity interfaces that the game reads, with the
 * shared id, prefab path and region taken from a common base. Values pass straight through from
 * the row, and only a road adds player state.
 */
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.DynamicMapContent.Entities;

/// <summary>A row of map content, joined with what the player has opened.</summary>
public abstract class MapContentEntity(IDynamicMapContentConfig config) : IMapContentEntity
{
    public string Id => config.Id;
    public string PrefabPath => config.PrefabPath;
    public string RegionId => config.RegionId;
}

public sealed class RoadEntity(IDynamicMapContentRoadConfig road, MapContentData opened) : MapContentEntity(road), IRoadEntity
{
    /// <summary>
    /// Looked up on each read, so an id added to this record later counts.
    /// </summary>
    public bool IsBuilt => opened.Routes.Contains(Id);
    public float Length => road.Length;
}

public sealed class TreesEntity(IDynamicMapContentTreesConfig trees) : MapContentEntity(trees), ITreesEntity
{
    public string HighQualityPrefabPath => trees.HighQualityPrefabPath;
    public string MediumQualityPrefabPath => trees.MediumQualityPrefabPath;
    public string LowQualityPrefabPath => trees.LowQualityPrefabPath;
}
