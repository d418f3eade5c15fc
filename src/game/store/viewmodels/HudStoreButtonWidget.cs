using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>The HUD's shop button; its badge, where the layout has one, counts what the player can act on there and has not seen.</summary>
public sealed class HudStoreButtonWidget : ReactiveViewModel
{
    [Inject]
    private readonly IHudStoreButtonPresenter _presenter = null!;

    [Wired]
    internal NotificationsWidget? notificationsWidget;

    protected override void Subscribe(SubscriptionHandler handler) =>
        notificationsWidget?.Setup(handler, _presenter.NotificationCount);
}
