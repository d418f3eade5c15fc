/*
 * Builds one list of task models from seven category adapters, then serves it whole, by category
 * or by id. Each view is made on first request and kept, and all of them hold the same model
 * instances, so progress read through any view agrees.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Joins the task lists of the progress adapters into one catalogue.</summary>
public sealed class BattlePassTaskAdapter(
    IOrderBattlePassTaskAdapter orders,
    IMiningBattlePassTaskAdapter mining,
    IFactoryBattlePassTaskAdapter factories,
    ILocomotiveBattlePassTaskAdapter locomotives,
    IBattlePassStationTaskAdapter station,
    IStorageBattlePassTaskAdapter storage,
    IBattlePassLootboxTaskAdapter lootBoxes
) : IBattlePassTaskAdapter
{
    /// <summary>
    /// Filled one category at a time; a category without tasks is stored as an empty list too.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<IBattlePassTaskModel>> _tasksModelsByCategory = [];
    private Dictionary<string, IBattlePassTaskModel>? _tasksModelsById;
    private IReadOnlyList<IBattlePassTaskModel>? _allTaskModels;

    public IReadOnlyList<IBattlePassTaskModel> GetTaskModels(string categoryId)
    {
        if (!_tasksModelsByCategory.TryGetValue(categoryId, out var tasks))
            _tasksModelsByCategory[categoryId] = tasks = [.. GetAllTaskModels().Where(task => task.CategoryId == categoryId)];
        return tasks;
    }

    /// <summary>
    /// The adapters' order here is the order of the list, and GetTaskModels keeps it within a
    /// category.
    /// </summary>
    public IReadOnlyList<IBattlePassTaskModel> GetAllTaskModels() =>
        _allTaskModels ??= [
            .. orders.GetOrderTaskCategory(),
            .. mining.GetMiningTaskCategory(),
            .. factories.GetFactoryTaskCategory(),
            .. locomotives.GetLocomotiveTaskCategory(),
            .. station.GetStationTaskCategory(),
            .. storage.GetStorageTaskCategory(),
            .. lootBoxes.GetLootBoxTaskCategory(),
        ];

    /// <summary>
    /// Task ids must be unique across all the adapters, because ToDictionary throws on a duplicate.
    /// An unknown id gives null.
    /// </summary>
    public IBattlePassTaskModel? GetTaskModel(string id) =>
        (_tasksModelsById ??= GetAllTaskModels().ToDictionary(task => task.Id)).GetValueOrDefault(id);
}
