using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A view model that binds its own controls when it wakes, and lets go when it is destroyed.</summary>
public abstract class UiSubscribedViewModel : ViewModelBehaviour
{
    private readonly CompositeDisposable _uiSubscriptions = new();

    protected sealed override void Awake() => SubscribeUi(new SubscriptionHandler(_uiSubscriptions, this));

    protected override void OnDestroy() => _uiSubscriptions.Dispose();

    protected abstract void SubscribeUi(SubscriptionHandler subscriptionHandler);
}

/// <summary>A view model that binds a presenter's values when it wakes. The bindings stay in force while it is inactive.</summary>
public abstract class ReactiveViewModel : ViewModelBehaviour
{
    private readonly CompositeDisposable _activeStateSubscriptions = new();

    protected sealed override void Awake() => Subscribe(new SubscriptionHandler(_activeStateSubscriptions, this));

    protected override void OnDestroy() => _activeStateSubscriptions.Dispose();

    protected abstract void Subscribe(SubscriptionHandler subscriptionHandler);
}

/// <summary>A view model that binds its controls and then a presenter's values, and lets go in the opposite order.</summary>
public abstract class UiSubscribedReactiveViewModel : ViewModelBehaviour
{
    private readonly CompositeDisposable _uiSubscriptions = new();
    private readonly CompositeDisposable _activeStateSubscriptions = new();

    protected sealed override void Awake()
    {
        SubscribeUi(new SubscriptionHandler(_uiSubscriptions, this));
        Subscribe(new SubscriptionHandler(_activeStateSubscriptions, this));
    }

    protected override void OnDestroy()
    {
        _activeStateSubscriptions.Dispose();
        _uiSubscriptions.Dispose();
    }

    protected abstract void Subscribe(SubscriptionHandler subscriptionHandler);
    protected abstract void SubscribeUi(SubscriptionHandler subscriptionHandler);
}
