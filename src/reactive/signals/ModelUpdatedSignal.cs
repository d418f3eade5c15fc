using ZezUza.Common;

namespace ZezUza.Signals;

public interface IModelUpdatedSignal<TModel> : ISignal<object?>
    where TModel : class;

/// <summary>Tells that a model changed; the value is whoever changed it.</summary>
public sealed class ModelUpdatedSignal<TModel>(ILogger? logger) : Signal<object?>(logger), IModelUpdatedSignal<TModel>
    where TModel : class;
