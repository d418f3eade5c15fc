using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A view model that binds its own controls when it wakes, and lets go when it is destroyed.</summary>
public abstract class UiSubscribedViewModel : ViewModelBehaviour, IDisposable
{
    private readonly CompositeDisposable _uiSubscriptions = new();

    protected sealed override void Awake() => SubscribeUi(new SubscriptionHandler(_uiSubscriptions, this));

    /// <summary>Lets go of the bindings; its destruction does this too.</summary>
    public void Dispose() => _uiSubscriptions.Dispose();

    protected override void OnDestroy() => Dispose();

    protected abstract void SubscribeUi(SubscriptionHandler subscriptionHandler);
}

/// <summary>A view model that binds a presenter's values when it wakes. The bindings stay in force while it is inactive.</summary>
public abstract class ReactiveViewModel : ViewModelBehaviour, IDisposable
{
    private readonly CompositeDisposable _activeStateSubscriptions = new();

    protected sealed override void Awake() => Subscribe(new SubscriptionHandler(_activeStateSubscriptions, this));

    /// <summary>Lets go of the bindings; its destruction does this too.</summary>
    public void Dispose() => _activeStateSubscriptions.Dispose();

    protected override void OnDestroy() => Dispose();

    protected abstract void Subscribe(SubscriptionHandler subscriptionHandler);
}

/// <summary>A view model that binds its controls and then a presenter's values, and lets go in the opposite order.</summary>
public abstract class UiSubscribedReactiveViewModel : ViewModelBehaviour, IDisposable
{
    private readonly CompositeDisposable _uiSubscriptions = new();
    private readonly CompositeDisposable _activeStateSubscriptions = new();

    protected sealed override void Awake()
    {
        SubscribeUi(new SubscriptionHandler(_uiSubscriptions, this));
        Subscribe(new SubscriptionHandler(_activeStateSubscriptions, this));
    }

    /// <summary>Lets go of the bindings; its destruction does this too.</summary>
    public void Dispose()
    {
        _activeStateSubscriptions.Dispose();
        _uiSubscriptions.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    protected abstract void Subscribe(SubscriptionHandler subscriptionHandler);
    protected abstract void SubscribeUi(SubscriptionHandler subscriptionHandler);
}
