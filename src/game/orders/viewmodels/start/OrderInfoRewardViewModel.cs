using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.Orders;

/// <summary>The rewards panel of the order start window, in the event's colour while an event order is open.</summary>
public sealed class OrderInfoRewardViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IOrderStartWindowPresenter presenter = null!;

    [Wired]
    internal Graphic? _panelDown;

    [Wired]
    internal Color _panelDownColorDefault;

    [Wired]
    internal Color _panelDownColorEvents;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Subscribe(
            presenter.OrderInfo.IsEvent,
            isEvent =>
            {
                if (_panelDown.IsAlive())
                    _panelDown.Color = isEvent ? _panelDownColorEvents : _panelDownColorDefault;
            }
        );
}
