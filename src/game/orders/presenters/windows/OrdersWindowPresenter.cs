namespace Quarrin.Presenters.Orders;

/// <summary>Remembers the locomotive that the player has picked in an order window until a trip starts or the window closes.</summary>
public sealed class OrdersWindowPresenter : IOrdersWindowPresenter
{
    public string? LocomotiveForOrderId { get; private set; }

    public void SelectLocomotive(string locomotiveId) => LocomotiveForOrderId = locomotiveId;

    public void DeselectLocomotive() => LocomotiveForOrderId = null;
}
