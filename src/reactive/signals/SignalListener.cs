using ZezUza.Common;

namespace ZezUza.Signals;

/// <summary>Calls an action on every raise of a signal until it is disposed.</summary>
internal sealed class SignalListener<TSignal>(TSignal signal, Action action, int priority = 0) : Subscription
    where TSignal : ISignal
{
    private readonly IDisposable _subscription = signal.Subscribe(new SignalHandler(priority, action));

    protected override void OnDispose() => _subscription.Dispose();
}

/// <inheritdoc cref="SignalListener{TSignal}"/>
internal sealed class SignalListener<TSignal, TParam>(TSignal signal, Action<TParam> action, int priority = 0) : Subscription
    where TSignal : ISignal<TParam>
{
    private readonly IDisposable _subscription = signal.Subscribe(new SignalHandler<TParam>(priority, action));

    protected override void OnDispose() => _subscription.Dispose();
}

/// <summary>Calls an action on every change of a model, whoever made it, until it is disposed.</summary>
internal sealed class ModelUpdatedSignalListener<TModel>(IModelUpdatedSignal<TModel> signal, Action action, int priority = 0)
    : Subscription
    where TModel : class
{
    private readonly IDisposable _subscription = signal.Subscribe(new SignalHandler<object?>(priority, _ => action()));

    protected override void OnDispose() => _subscription.Dispose();
}
