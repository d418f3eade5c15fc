using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>The badge of the HUD's shop button: how much the player can act on in the shop and has not seen.</summary>
public sealed class HudStoreButtonViewModel : ReactiveViewModel
{
    [Inject]
    private readonly IHudStoreButtonPresenter _presenter = null!;

    [Wired]
    internal NotificationsWidget _notifications = null!;

    protected override void Subscribe(SubscriptionHandler handler) => _notifications.Setup(handler, _presenter.NotificationCount);
}
