using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>The generated order that is selected, and the way to replace it.</summary>
public interface IGeneratedOrderPresenter
{
    IReactiveProperty<GeneratedOrderDto?> Selected { get; }

    /// <summary>Makes the order with that id the selected one; an id that matches none leaves no selection.</summary>
    void Select(string orderId);

    /// <summary>Shows the remove-order popup for the selected order; from the order window it also closes that window.</summary>
    void ResetOrderClicked(WindowSource source);
}

/// <summary>The popup that confirms a reset paid in hard currency.</summary>
public interface IGeneratedOrderConfirmResetPresenter
{
    IReactiveProperty<int> ResetPrice { get; }
    void Confirm();
    void Close();
}

/// <summary>Where a generated order's delete button sits.</summary>
public enum WindowSource
{
    OrderWindow = 0,
    OrderList = 1,
}
