/*
 * Wraps the provider's map entities in models and answers queries by region or by id. The models
 * are made together on first use and kept in one dictionary; region lists are filtered from it on
 * first request and then reused. Every query therefore hands out the same model instances, and
 * links between stages lead to those instances too.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;

namespace Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;

public interface IDynamicMapContentAdapter
{
    IReadOnlyList<IDynamicMapContentModel> GetModelsByRegion(string regionId);
    IReadOnlyList<IDynamicMapTreesModel> GetTreesByRegion(string regionId);
    void FillModelsCollection<T>(IReadOnlyList<string> ids, ICollection<T> collection)
        where T : IDynamicMapContentModel;
}

/// <summary>Lists the models of map content by region and picks them by id.</summary>
public sealed class DynamicMapContentAdapter(IDynamicMapContentDataProvider provider) : IDynamicMapContentAdapter
{
    private readonly Dictionary<string, List<IDynamicMapContentModel>> _modelsByRegion = [];
    private readonly Dictionary<string, List<IDynamicMapTreesModel>> _treesByRegion = [];

    /// <summary>
    /// Built once, so entities the provider adds later are not seen. Ids must be unique across
    /// stages, roads and trees, because ToDictionary throws on a duplicate key.
    /// </summary>
    private Dictionary<string, IDynamicMapContentModel> AllModels =>
        field ??= provider.GetEntities().ToDictionary(entity => entity.Id, CreateModel);

    public IReadOnlyList<IDynamicMapContentModel> GetModelsByRegion(string regionId) => OfRegion(regionId, _modelsByRegion);

    public IReadOnlyList<IDynamicMapTreesModel> GetTreesByRegion(string regionId) => OfRegion(regionId, _treesByRegion);

    /// <summary>
    /// Appends without clearing the collection. An id that is unknown, or whose model is not a T,
    /// is logged and skipped: three ids of which one is a road, asked for as stages, add two models
    /// and log one error.
    /// </summary>
    public void FillModelsCollection<T>(IReadOnlyList<string> ids, ICollection<T> collection)
        where T : IDynamicMapContentModel
    {
        foreach (var id in ids)
        {
            if (AllModels.GetValueOrDefault(id) is T model)
                collection.Add(model);
            else
                Log.Error($"{id} model not found. Check order configs or dynamic stage content");
        }
    }

    private List<T> OfRegion<T>(string regionId, Dictionary<string, List<T>> cache)
    {
        // An unknown region gives an empty list, which is cached as well. Callers receive the
        // cached list itself, not a copy.
        if (!cache.TryGetValue(regionId, out var models))
            cache[regionId] = models = [.. AllModels.Values.Where(model => model.RegionId == regionId).OfType<T>()];
        return models;
    }

    /// <summary>
    /// Runs while AllModels is still being built, so a stage gets the lookup as a function to call
    /// later; looking up another stage here would start the build again.
    /// </summary>
    private IDynamicMapContentModel CreateModel(IMapContentEntity entity) =>
        entity switch
        {
            IStageEntity stage => new DynamicMapStageModel(stage, FindStageMapModelByEntity),
            IRoadEntity road => new DynamicMapRoadModel(road),
            ITreesEntity trees => new DynamicMapTreesModel(trees),
            _ => throw new ArgumentException($"Unknown entity type {entity.GetType().Name}"),
        };

    /// <summary>
    /// Null when the id is missing or belongs to something other than a stage.
    /// </summary>
    private IDynamicMapStageModel? FindStageMapModelByEntity(IStageEntity entity) =>
        AllModels.GetValueOrDefault(entity.Id) as IDynamicMapStageModel;
}
