/*
 * Wraps each callback in a listener that subscribes as it is constructed and serves as the handle
 * whose disposal ends the calls.
 */
namespace ZezUza.Signals.Extensions;

/// <summary>Subscribes plain callbacks to signals.</summary>
public static class SignalExtension
{
    public static IDisposable Listen<TSignal>(this TSignal signal, Action action, int priority = 0)
        where TSignal : ISignal => new SignalListener<TSignal>(signal, action, priority);

    public static IDisposable Listen<TParam>(this ISignal<TParam> signal, Action<TParam> action, int priority = 0) =>
        new SignalListener<ISignal<TParam>, TParam>(signal, action, priority);
}

/// <summary>Subscribes plain callbacks to the changes of a model.</summary>
public static class ModelUpdatedSignalExtension
{
    /// <summary>
    /// The action is not told who changed the model; Listen with an Action&lt;object?&gt; on the
    /// same signal receives that value.
    /// </summary>
    public static IDisposable TrackChanges<TModel>(this IModelUpdatedSignal<TModel> signal, Action action, int priority = 0)
        where TModel : class => new ModelUpdatedSignalListener<TModel>(signal, action, priority);
}
