using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;

namespace Quarrin.UiLibrary;

/// <summary>An item that follows its model's reactive values, and subscribes anew only when it gets another model object.</summary>
public abstract class ReactiveViewModelTemplate<T> : BaseViewModelTemplate<T>, IDisposable
{
    private readonly CompositeDisposable _activeStateSubscriptions = new();
    private T? _subscribedModel;
    private bool _endsWithComponent;

    public override void UpdateModel()
    {
        if (!typeof(T).IsValueType && ReferenceEquals(Model, _subscribedModel))
            return;
        _subscribedModel = Model;
        _activeStateSubscriptions.Dispose();
        if (Model is null)
            return;
        // An item of a list that was never shown has not woken, and so gets no destroy callback.
        if (!_endsWithComponent)
            DestroyToken.Register(Dispose);
        _endsWithComponent = true;
        Subscribe(new SubscriptionHandler(_activeStateSubscriptions, this));
    }

    /// <summary>Lets go of the model's bindings; its destruction does this too.</summary>
    public virtual void Dispose() => _activeStateSubscriptions.Dispose();

    protected abstract void Subscribe(SubscriptionHandler subscriptionHandler);
}

/// <summary>A reactive item that also binds its buttons, once, when it wakes.</summary>
public abstract class UiSubscribedReactiveViewModelTemplate<T> : ReactiveViewModelTemplate<T>
{
    private readonly CompositeDisposable _uiSubscriptions = new();

    protected override void Awake() => SubscribeUi(new SubscriptionHandler(_uiSubscriptions, this));

    public override void Dispose()
    {
        _uiSubscriptions.Dispose();
        base.Dispose();
    }

    protected override void OnDestroy() => _uiSubscriptions.Dispose();

    protected abstract void SubscribeUi(SubscriptionHandler subscriptionHandler);
}
