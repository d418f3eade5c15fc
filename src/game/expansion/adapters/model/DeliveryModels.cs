using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>The orders of the clan event that the player can see.</summary>
public interface IExpansionOrderCollectionProvider
{
    /// <summary>In the order in which they were saved.</summary>
    IReactiveList<IExpansionOrderModel> Orders { get; }
    bool TryGetOrder(string orderId, out IExpansionOrderModel? order);
    void SetOrderNew(string orderId, bool isNew);
}

/// <summary>One locomotive on its way with goods for an order of the clan event.</summary>
public interface IExpansionDeliveryModel
{
    string JobId { get; }
    string OrderId { get; }

    /// <summary>Null when the locomotive is not the player's any more.</summary>
    ILocomotiveModel? Locomotive { get; }
    IStorageResourceModel? Resource { get; }
    int ResourceCount { get; }
    int Score { get; }
    ITimerModel Timer { get; }
    (string Currency, int Amount) GetSpeedUpPrice();
    IInGamePriceModel GetSpeedUpPriceModel();
}

/// <summary>The player's deliveries under way, and how many may run at once.</summary>
public interface IExpansionDeliverySchedule
{
    /// <summary>Not enforced here: the windows compare it with the deliveries.</summary>
    IReactiveProperty<int> DeliveryLimit { get; }
    IReactiveList<IExpansionDeliveryModel> Deliveries { get; }
    bool TryGetDelivery(string locomotiveId, out IExpansionDeliveryModel? delivery);
}
