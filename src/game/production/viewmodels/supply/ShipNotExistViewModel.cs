/*
 * Gets its bindings in two steps: SupplyEntryViewModel calls the public Subscribe with the ship's
 * record, while SubscribeUi needs no record. A press therefore asks the parent
 * SupplyEntryViewModel, which holds the record, to speed up the arrival.
 */
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>A ship on its way: its time left and the price of having it now.</summary>
public sealed class ShipNotExistViewModel : UiSubscribedViewModel
{
    [Wired]
    internal LocalizedProperty speedUpShipArrivePriceText = null!;

    [Wired]
    internal LocalizedProperty speedUpShipArriveTimerText = null!;

    [Wired]
    internal Button speedUpShipArrive = null!;

    public void Subscribe(SubscriptionHandler handler, SupplyEntryDto entry)
    {
        // Shows or hides this view's whole node with the flag.
        handler.BindActivity(entry.IsNotExist, Node);
        handler.BindToText(entry.ArriveSpeedupPrice, speedUpShipArrivePriceText);
        handler.BindToText(entry.ArriveTimer, speedUpShipArriveTimerText);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(speedUpShipArrive, () => Node.GetInParent<SupplyEntryViewModel>()?.SpeedupArrive());
}
