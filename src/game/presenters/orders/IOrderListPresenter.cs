namespace Quarrin.Presenters.Orders;

/// <summary>The list of orders.</summary>
public interface IOrderListPresenter
{
    Task Open();
}
