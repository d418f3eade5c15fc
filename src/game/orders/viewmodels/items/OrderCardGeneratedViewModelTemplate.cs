using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Views.Orders;

/// <summary>The card of a generated order, which also names the order.</summary>
public sealed class OrderCardGeneratedViewModelTemplate : OrderCardViewModelTemplate<GeneratedOrder>
{
    private string _orderId = "";

    public string OrderId
    {
        get => _orderId;
        private set => SetField(ref _orderId, value);
    }

    private protected override void BeforeTimes() => OrderId = Model.Id;

    private protected override BaseOrderConfig? ConfigOf(GeneratedOrder order) => order.GeneratedConfig;
}
