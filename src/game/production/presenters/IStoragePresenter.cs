namespace Quarrin.Presenters.Production;

public enum ResourceClickType
{
    Storage = 0,
    Orders = 1,
    NotEnoughOrders = 2,
    Deals = 3,
}

/// <summary>The storage window.</summary>
public interface IStoragePresenter
{
    Task Show(string resourceId, string showReason, ResourceClickType clickType, bool isOpenFromStorage);

    /// <summary>The popup that says the storage is full; true when the player acted on it.</summary>
    Task<bool> ShowWarehouseFullPopup(CancellationToken token = default);

    Task ShowStorageWindow();
}
