/*
 * Holds the event that OrderListPresenter fires after marking orders as shown.
 */
using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Orders;

public sealed class OrderNotificationPresenter : IOrderNotificationPresenter
{
    public CustomEvent OrderMarkedAsShown { get; } = new();
}
