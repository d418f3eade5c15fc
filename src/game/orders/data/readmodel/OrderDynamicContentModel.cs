/*
 * Turns the stage and road settings of a delivery row into plain lists, copied once when the model
 * is built.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>The stages and roads that a delivery's row opens.</summary>
public sealed class OrderDynamicContentModel(DeliveryConfig config) : IOrderDynamicContentModel
{
    public IReadOnlyList<string> StagesAfter { get; } = Stages(config.StageAfter);
    public IReadOnlyList<string> RoadsAfter { get; } = [.. config.RoadsAfter.Roads];
    public IReadOnlyList<string> StagesBefore { get; } = Stages(config.StageBefore);
    public IReadOnlyList<string> RoadsBefore { get; } = [.. config.RoadsBefore.Roads];

    /// <summary>
    /// A row without a stage id gives an empty list, so callers can loop over the result without
    /// testing for a blank id.
    /// </summary>
    private static string[] Stages(IOpenStageData stage) => string.IsNullOrEmpty(stage.StageId) ? [] : [stage.StageId];
}
