/*
 * Exposes its injected presenter through Presenter; both subscription hooks are empty, so this
 * class passes no presenter value to the layout and handles no press.
 */
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>The supply screens' storage upgrade popup; it binds nothing yet.</summary>
public sealed class StorageUpgradePopupViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IStorageUpgradeExtendedPresenter _presenter = null!;

    public IStorageUpgradeExtendedPresenter Presenter => _presenter;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) { }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}
