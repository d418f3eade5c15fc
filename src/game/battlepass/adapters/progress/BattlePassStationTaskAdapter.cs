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

    /// <summary>
    /// The factories that stand on the station now. Houses are left to their events: the station's first house came with it, and
    /// there is always room for another.
    /// </summary>
    public Task CountFactoriesBuilt() => writer.RaiseTo(FactoryTasks, task => task.Built);
}
