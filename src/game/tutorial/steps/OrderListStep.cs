/*
 * Hands the orders list presenter's Open to Store as a delegate, so building the step opens
 * nothing by itself.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens the orders list.</summary>
public sealed class OrderListStep(IOrderListPresenter orderListPresenter) : DeferredTutorialStep
{
    public OrderListStep ShowOrderList()
    {
        Store(orderListPresenter.Open, "Show Order List Window");
        return this;
    }
}
