/*
 * Supplies the body of BindOrders, which registers the two order providers.
 */
using Quarrin.Data.Orders;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindOrders()
    {
        Container.BindAll<OrderDataProvider>();
        Container.BindAll<FinishedOrdersProvider>();
    }
}
