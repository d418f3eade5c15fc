using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

/// <summary>A finished order, with the button that collects it; the list ignores a second press while it collects.</summary>
public class OrderCardDoneViewModel<T> : OrderCardViewModel<T>
    where T : CardOrderDoneDto
{
    public void Collect()
    {
        if (Model is not null)
            Presenter.CompleteOrder(Model);
    }
}

/// <summary>A finished story order.</summary>
public sealed class OrderCardDoneViewModel : OrderCardDoneViewModel<CardOrderDeliveryDoneDto>;
