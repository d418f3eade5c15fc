using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts new station buildings towards battle pass tasks.</summary>
public sealed class BattlePassStationTaskAdapter(IBattlePassTaskProvider tasks, IBattlePassTaskEntityHandler writer)
    : IBattlePassStationTaskAdapter
{
    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    private IReadOnlyList<BattlePassBuildBuildingsTaskModel> BuildingTasks =>
        field ??= [.. tasks.GetBuildBuildingsTasks().Select(entity => new BattlePassBuildBuildingsTaskModel(entity))];

    private IReadOnlyList<BattlePassBuildFactoryTaskModel> FactoryTasks =>
        field ??= [.. tasks.GetBuildFactoryTasks().Select(entity => new BattlePassBuildFactoryTaskModel(entity))];

    public IReadOnlyList<IBattlePassTaskModel> GetStationTaskCategory() => _categoryTasks ??= [.. BuildingTasks, .. FactoryTasks];

    public Task BuildBuildings(string id) => writer.Advance(BuildingTasks, task => task.StationBuildings.Admits(id));

    public Task BuildFactory(string id) => writer.Advance(FactoryTasks, task => task.StationBuildings.Admits(id));
}
