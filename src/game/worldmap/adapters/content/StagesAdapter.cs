/*
 * Passes requests to open stages and roads on to the saved records, and start-up of the road
 * network to the roads provider. It keeps no state of its own.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;

namespace Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;

public interface IStagesAdapter
{
    void OpenNewStage(string? stageId);
}

public interface IRoadsAdapter
{
    void Init();
    void OpenRoads(IReadOnlyList<string> roadIds);
}

/// <summary>Opens stages and roads in the saved record, and builds the road network at start-up.</summary>
public sealed class StagesAdapter(IStagesDataProvider stages, IRoutesDataProvider routes, IRoadsDataProvider roads)
    : IStagesAdapter,
        IRoadsAdapter
{
    /// <summary>
    /// A null id is allowed and handed on; the record's Add accepts it.
    /// </summary>
    public void OpenNewStage(string? stageId) => stages.Add(stageId);

    public void Init() => roads.Init();

    public void OpenRoads(IReadOnlyList<string> roadIds)
    {
        // Adds the ids one by one in the given order; an empty list changes nothing.
        foreach (var id in roadIds)
            routes.Add(id);
    }
}
