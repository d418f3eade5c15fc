using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Hud;

public interface IHudEventHandler
{
    CustomEvent EventPushed { get; }
    void PushEvent(BaseUiEvent uiEvent);

    /// <summary>Takes out the oldest waiting event of exactly that type.</summary>
    T? Get<T>()
        where T : BaseUiEvent;
}

/// <summary>The queue in which popups wait until the HUD is free for them.</summary>
public sealed class HudEventHandler : IHudEventHandler
{
    private readonly Dictionary<Type, Queue<BaseUiEvent>> _dictionary = [];

    public CustomEvent EventPushed { get; } = new();

    public void PushEvent(BaseUiEvent uiEvent)
    {
        if (!_dictionary.TryGetValue(uiEvent.GetType(), out var waiting))
            _dictionary[uiEvent.GetType()] = waiting = [];
        if (uiEvent is ISingleUiEvent && waiting.Count > 0)
            return;

        waiting.Enqueue(uiEvent);
        EventPushed.Fire();
    }

    public T? Get<T>()
        where T : BaseUiEvent =>
        _dictionary.TryGetValue(typeof(T), out var waiting) && waiting.TryDequeue(out var oldest) ? (T)oldest : null;
}
