/*
 * Stores the selection of an order's delivery point; the order id is fixed at setup, and the
 * selection happens when the phase runs the step.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Takes the map to a delivery order's point.</summary>
public sealed class DeliveryPointStep(IDeliveryPointSelection deliveryPointSelection) : DeferredTutorialStep
{
    public DeliveryPointStep SelectDeliveryPoint(string orderId)
    {
        Store(() => deliveryPointSelection.SelectDeliveryPoint(orderId, true), "Select Delivery Point " + orderId);
        return this;
    }
}
