/*
 * Turns the unlocking or finishing of a story order into an entry on a first-in, first-out queue.
 * Unlocking uses the StageBefore of the order's config and finishing its StageAfter. Nothing here
 * removes entries or looks for duplicates, so readers must dequeue what they have shown, and a
 * repeated notification queues the stage again.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Queues the map stage that a story order opens, with the camera moves that show it.</summary>
public sealed class MapContent : IMapContent
{
    public Queue<IUnclaimedMapContentModel> UnclaimedMapContent { get; } = new();

    public void NotifyScenarioOrderUnlocked(ScenarioOrderModel order) =>
        Enqueue(order, order.Config.StageBefore, useBeforeFlow: true);

    public void NotifyScenarioOrderFinished(IScenarioOrder order)
    {
        // Config is read from the concrete model, so an order of another class throws before
        // anything is queued.
        var model = (ScenarioOrderModel)order;
        Enqueue(model, model.Config.StageAfter, useBeforeFlow: false);
    }

    /// <summary>
    /// The stage gives the id and the camera to focus, and the order's config the cameras for
    /// moving away. The id is not checked, so an entry is queued even when it is null.
    /// </summary>
    private void Enqueue(ScenarioOrderModel order, IOpenStageData stage, bool useBeforeFlow) =>
        UnclaimedMapContent.Enqueue(
            new UnclaimedMapContentModel
            {
                UseBeforeFlow = useBeforeFlow,
                StageId = stage.StageId,
                SourceScenarioOrder = order,
                FocusCamera = stage.VirtualCameraName,
                BeforeDelay = TimeSpan.FromSeconds(0.5),
                AfterDelay = TimeSpan.FromSeconds(1.5),
                UnfocusCamera = order.Config.UnfocusPointForStage,
                ExtraUnfocusCamera = order.Config.CloseFocusPointId,
            }
        );
}

public sealed class UnclaimedMapContentModel : IUnclaimedMapContentModel
{
    public bool UseBeforeFlow { get; set; }
    public string? StageId { get; set; }
    public required IScenarioOrder SourceScenarioOrder { get; set; }
    public string? FocusCamera { get; set; }
    public TimeSpan BeforeDelay { get; set; }
    public TimeSpan AfterDelay { get; set; }
    public string? UnfocusCamera { get; set; }
    public string? ExtraUnfocusCamera { get; set; }
}
