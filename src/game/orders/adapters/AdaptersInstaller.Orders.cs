using Quarrin.Adapters.Orders;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    /// <summary>The delivery and mining adapters are made at once, since they end the trips whose timers run out.</summary>
    partial void BindOrders()
    {
        Container.BindAll<CurrentRegionOrdersAdapter>();
        Container.BindAll<AllRegionOrdersAdapter>();
        Container.BindAll<OrdersAdapter>();
        Container.BindAll<AllOrdersAdapter>();
        Container.BindAll<DeliveryAdapter>().Eager();
        Container.BindAll<DeliveryOrderFinishUseCase>();
        Container.BindAll<MiningAdapter>().Eager();
        Container.BindAll<OrdersJobsAdapter>();
    }
}
