/*
 * Turns the stage and road ids in an order's content info into models and passes them to the map
 * presenter, which plays the change. The before and after methods differ in the pair of id lists
 * they take. The void forms start the same work without waiting for it.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;
using Quarrin.Presenters.WorldMap;

namespace Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;

/// <summary>Shows on the map what a story order opens, before or after it.</summary>
public interface IDynamicOrdersContent
{
    Task SwitchToOrderAfterAsync(IScenarioOrder order);
    void SwitchToOrderAfter(IScenarioOrder order);
    Task SwitchToOrderBeforeAsync(IScenarioOrder order);
    void SwitchToOrderBefore(IScenarioOrder order);
}

public sealed class DynamicOrdersContent(
    IDynamicMapContentAdapter contentAdapter,
    IGlimraQuarrin glimraQuarrin,
    IDynamicMapPresenter presenter
) : IDynamicOrdersContent
{
    public Task SwitchToOrderAfterAsync(IScenarioOrder order) =>
        Switch(order.ContentInfo.StagesAfter, order.ContentInfo.RoadsAfter);

    public void SwitchToOrderAfter(IScenarioOrder order) => SwitchToOrderAfterAsync(order).Forget();

    public Task SwitchToOrderBeforeAsync(IScenarioOrder order) =>
        Switch(order.ContentInfo.StagesBefore, order.ContentInfo.RoadsBefore);

    public void SwitchToOrderBefore(IScenarioOrder order) => SwitchToOrderBeforeAsync(order).Forget();

    private Task Switch(IReadOnlyList<string> stageIds, IReadOnlyList<string> roadIds)
    {
        var stages = new List<IDynamicMapStageModel>();
        var roads = new List<IDynamicMapRoadModel>();
        // Stages and roads go through the same adapter call; the element type of the list tells
        // them apart.
        contentAdapter.FillModelsCollection(stageIds, stages);
        contentAdapter.FillModelsCollection(roadIds, roads);
        // The region is read now, before SwitchContent may wait for a running load, so a change of
        // region during that wait does not move the target.
        return presenter.SwitchContent(stages, roads, glimraQuarrin.Regions.CurrentRegion.Id);
    }
}
