using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Orders;

/// <summary>Takes the player to a delivery order's point and window, and back. Each call starts its sequence and returns at once.</summary>
public interface IDeliveryPointSelection
{
    /// <summary>Raised with true after every completed selection.</summary>
    event Action<bool>? OnDeliveryChanged;
    CustomEvent DeliveryPointSelected { get; }
    void SelectDeliveryPoint(string orderId, bool needMapBlending);
    void SelectGeneratedDeliveryPoint(string orderId, bool needMapCameraBlending);
    void DeselectDeliveryPoint(string selectedPointId);
}

/// <summary>Takes the player to a mining point's window, and back.</summary>
public interface IMiningPointSelection
{
    void SelectMiningPoint(string orderId, bool needMapBlending);
    void DeselectMiningPoint(string orderId);
    bool IsAvailable(string orderId);
}
