/*
 * Empties the shared UnclaimedMapContent queue, playing each item through the before or after flow
 * that its UseBeforeFlow picks. With a stage and a focus camera, a flow flies in, pauses, switches
 * the map content, pauses and flies back; without a camera it switches at once.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;

namespace Quarrin.Presenters.Orders;

/// <summary>Plays, one after another, the map stages that story orders of the current region have opened and the player has not seen.</summary>
public sealed class ScenarioOrderContentPresenter(
    IGlimraQuarrin glimraQuarrin,
    IOrdersFocus ordersFocus,
    IDynamicOrdersContent dynamicOrdersContent,
    ILockUiFeature lockUi
) : IScenarioOrderContentPresenter
{
    public async Task ShowUnclaimedContent()
    {
        // Held over the whole queue, so the UI does not unlock between two items.
        using var locked = lockUi.Lock();
        var queue = glimraQuarrin.MapContent.UnclaimedMapContent;
        while (queue.Count > 0)
        {
            var content = queue.Dequeue();
            // The item has already left the queue, so content of another region is dropped: with
            // regions A, B, A queued and A current, the first and third play and the queue ends
            // empty.
            if (content.SourceScenarioOrder.Region.Id != glimraQuarrin.Regions.CurrentRegion.Id)
                continue;
            await (content.UseBeforeFlow ? ShowUnclaimedContentBefore(content) : ShowUnclaimedContentAfter(content));
        }
    }

    private async Task ShowUnclaimedContentAfter(IUnclaimedMapContentModel content)
    {
        // Without a stage there is nothing to switch, and only the camera is sent back; the before
        // flow does nothing at all in this case.
        if (string.IsNullOrEmpty(content.StageId))
        {
            await ordersFocus.UnfocusCameraFromOrderPoint(content.ExtraUnfocusCamera);
            return;
        }
        if (string.IsNullOrEmpty(content.FocusCamera))
        {
            dynamicOrdersContent.SwitchToOrderAfter(content.SourceScenarioOrder);
            return;
        }
        await ordersFocus.FocusCameraOnStageAfter(content.FocusCamera);
        await Wait.RealSeconds(content.BeforeDelay);
        await dynamicOrdersContent.SwitchToOrderAfterAsync(content.SourceScenarioOrder);
        await Wait.RealSeconds(content.AfterDelay);
        // UnfocusCamera is preferred and ExtraUnfocusCamera is the fallback; when both are empty
        // the camera stays where it is.
        await ordersFocus.FocusCameraOnFocusPointAfterOpenStage(content.UnfocusCamera, content.ExtraUnfocusCamera);
    }

    private async Task ShowUnclaimedContentBefore(IUnclaimedMapContentModel content)
    {
        if (string.IsNullOrEmpty(content.StageId))
            return;
        if (string.IsNullOrEmpty(content.FocusCamera))
        {
            dynamicOrdersContent.SwitchToOrderBefore(content.SourceScenarioOrder);
            return;
        }
        await ordersFocus.FocusCameraOnStageBefore(content.FocusCamera);
        await Wait.RealSeconds(content.BeforeDelay);
        await dynamicOrdersContent.SwitchToOrderBeforeAsync(content.SourceScenarioOrder);
        await Wait.RealSeconds(content.AfterDelay);
        await ordersFocus.FocusCameraOnFocusPointAfterOpenStage(content.UnfocusCamera, content.ExtraUnfocusCamera);
    }
}
