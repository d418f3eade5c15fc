/*
 * Lets a lesson act on a delivery order through stored actions, and read its state through direct
 * queries. The step remembers neither the order nor the locomotive between calls: each action
 * captures the ids it was given, so the lesson must pass matching ids to the selection, run,
 * finish and collection, and run them in that order. Most of the work is handed on to the
 * presenters; only opening the window adds logic of its own, clearing the order's new mark.
 */
using Quarrin.Adapters.Orders;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Orders;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Drives a story order's delivery for a lesson: its window, the train, the finish and the collection.</summary>
public sealed class DeliveryOrderStep(
    IDeliveryOrdersPresenter deliveryOrdersPresenter,
    IOrdersWindowPresenter ordersWindowPresenter,
    IDeliveryAdapter deliveryAdapter,
    INewToPlayerFeature newToPlayerFeature
) : DeferredTutorialStep
{
    public DeliveryOrderStep WaitToOpenDeliveryWindow()
    {
        Store(token => Wait.Until(deliveryOrdersPresenter.IsOpenedDeliveryWindow, token), "Open delivery window");
        return this;
    }

    /// <summary>
    /// Looks only at which point was opened last, not at whether the window is open;
    /// IsOpenedDeliveryWindow with an id checks both.
    /// </summary>
    public DeliveryOrderStep WaitLastOpenedDeliveryPoint(string id)
    {
        Store(
            token => Wait.Until(() => deliveryOrdersPresenter.LastOpenedDeliveryPoint == id, token),
            "Wait delivery Point " + id
        );
        return this;
    }

    public DeliveryOrderStep OpenDeliveryWindow(string deliveryOrderId)
    {
        Store(() => Open(deliveryOrderId), "Open delivery window");
        return this;
    }

    public DeliveryOrderStep SelectTrain(string locomotiveId)
    {
        Store(() => ordersWindowPresenter.SelectLocomotive(locomotiveId), "Select train");
        return this;
    }

    /// <summary>
    /// The locomotive is named again here; an earlier SelectTrain leaves nothing in this step that
    /// the start could use.
    /// </summary>
    public DeliveryOrderStep RunTrain(string locomotiveId)
    {
        Store(() => deliveryOrdersPresenter.TutorialDeliveryStart(locomotiveId), "Run train");
        return this;
    }

    public DeliveryOrderStep FinishDeliveryOrder(string deliveryOrderId, string screen)
    {
        Store(() => deliveryOrdersPresenter.FinishDelivery(deliveryOrderId, screen), "Finish delivery order");
        return this;
    }

    public DeliveryOrderStep CollectDeliveryOrder(string deliveryOrderId, string regionId)
    {
        Store(() => deliveryOrdersPresenter.CollectDelivery(deliveryOrderId, regionId), "Collect delivery order");
        return this;
    }

    public bool IsOpenedDeliveryWindow() => deliveryOrdersPresenter.IsOpenedDeliveryWindow();

    /// <summary>
    /// An open window of another order gives false: with "a" opened last, asking for "b" fails
    /// although a window is open.
    /// </summary>
    public bool IsOpenedDeliveryWindow(string id) =>
        deliveryOrdersPresenter.IsOpenedDeliveryWindow() && deliveryOrdersPresenter.LastOpenedDeliveryPoint == id;

    public bool IsDeliveryInProcess(string orderId) => deliveryOrdersPresenter.IsDeliveryInProcess(orderId);

    /// <summary>
    /// Asked of the delivery adapter, while the neighbouring order checks go to the presenter.
    /// </summary>
    public bool IsDeliveryFinished(string orderId) => deliveryAdapter.IsOrderFinished(orderId);

    public bool IsDeliveryOrderCompleted(string orderId) => deliveryOrdersPresenter.IsDeliveryOrderCompleted(orderId);

    public bool IsDeliveryOrderProgressCompleted(string orderId) =>
        deliveryOrdersPresenter.IsDeliveryOrderProgressCompleted(orderId);

    public int GetDeliveryOrderProgress(string orderId) => deliveryOrdersPresenter.GetDeliveryOrderProgress(orderId);

    public int GetLeftProgress(string orderId) => deliveryOrdersPresenter.GetLeftProgress(orderId);

    /// <summary>How much of what the order still wants is in stock to send.</summary>
    public int GetResourceAmount(string orderId) => deliveryOrdersPresenter.GetResourceAmount(orderId);

    private async Task Open(string deliveryOrderId)
    {
        // Opening comes first, so if it throws the order keeps its new mark. The check that
        // follows avoids marking an order that is no longer new.
        await deliveryOrdersPresenter.OpenDeliveryWindow(deliveryOrderId);
        if (newToPlayerFeature.IsNew(deliveryOrderId))
            await newToPlayerFeature.MarkAsShown(deliveryOrderId);
    }
}
