using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>The popup that would buy what a ship lacks; nothing opens it, and it binds nothing yet.</summary>
public sealed class BuySupplyResourcesPopupViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IBuySupplyPresenter _presenter = null!;

    public IBuySupplyPresenter Presenter => _presenter;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) { }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}
