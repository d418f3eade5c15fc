/*
 * Mirrors the presenter's reset price into a property for the view and forwards the confirm and
 * close clicks, leaving the reset itself to the presenter.
 */
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Orders.Views;

/// <summary>Shows what a reset in hard currency costs, and confirms or closes it.</summary>
public sealed class ConfirmResetOrderViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IGeneratedOrderConfirmResetPresenter _presenter = null!;

    /// <summary>
    /// Stays 0 until the subscription to ResetPrice delivers a value.
    /// </summary>
    private int _price;

    public int Price
    {
        get => _price;
        private set => SetField(ref _price, value);
    }

    public void ConfirmClickHandler() => _presenter.Confirm();

    public void HandleCustomClose() => _presenter.Close();

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Subscribe(_presenter.ResetPrice, price => Price = price);
}
