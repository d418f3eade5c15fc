/*
 * Ties one audio event to one chosen moment. Each lifecycle callback hands its own moment to
 * PlayAt, which posts only if that is the configured one, while the two control moments are hooked
 * up as listeners in Awake. With None no callback matches, and the event is posted only when other
 * code calls Play.
 */
using Tolvek.Audio.Impl;
using Tolvek.Audio.Logging;

namespace Tolvek.Audio.Components;

/// <summary>When an <see cref="AudioEventComponent"/> posts by itself.</summary>
public enum AudioComponentEvent
{
    None = 0,
    Created = 1,
    Started = 2,
    Disabled = 3,
    Enabled = 4,
    Destroyed = 5,
    EveryFrame = 6,
    EveryPhysicsStep = 7,
    EveryLateFrame = 8,
    OnButtonClick = 9,
    OnDropdownValueChanged = 10,
}

/// <summary>Posts an event for its node at a chosen moment.</summary>
public sealed class AudioEventComponent : Component
{
    [Wired]
    internal AudioEvent _event = null!;

    /// <summary>
    /// PlayAt reads this on each callback, so a change between lifecycle moments works at once. The
    /// button and dropdown choices are read only in Awake and must be set before it.
    /// </summary>
    [Wired]
    internal AudioComponentEvent _eventType = AudioComponentEvent.None;

    public void Play() => _event.Post(Node);

    protected override void Awake()
    {
        PlayAt(AudioComponentEvent.Created);
        if (_eventType == AudioComponentEvent.OnButtonClick)
            FindControl<Button>()?.OnClick.AddListener(Play);
        else if (_eventType == AudioComponentEvent.OnDropdownValueChanged)
            FindControl<Dropdown>()?.OnValueChanged.AddListener(_ => Play());
    }

    protected override void Start() => PlayAt(AudioComponentEvent.Started);

    protected override void OnEnable() => PlayAt(AudioComponentEvent.Enabled);

    protected override void OnDisable() => PlayAt(AudioComponentEvent.Disabled);

    /// <summary>
    /// The post reads the node's position at once, and AudioModule keeps the last one seen, so the
    /// sound can outlast the node.
    /// </summary>
    protected override void OnDestroy() => PlayAt(AudioComponentEvent.Destroyed);

    protected override void Update() => PlayAt(AudioComponentEvent.EveryFrame);

    protected override void FixedUpdate() => PlayAt(AudioComponentEvent.EveryPhysicsStep);

    protected override void LateUpdate() => PlayAt(AudioComponentEvent.EveryLateFrame);

    private void PlayAt(AudioComponentEvent moment)
    {
        if (_eventType == moment)
            Play();
    }

    /// <summary>
    /// A missing control gives a warning and null, so Awake adds no listener and Play still works
    /// when called directly. The text names the node because the engine log drops the context
    /// argument.
    /// </summary>
    private T? FindControl<T>()
        where T : Component
    {
        var control = Node.Get<T>();
        if (control is null)
            AudioLogger.LogWarning($"[AUDIO]: Couldn't find {typeof(T).FullName} component on {Name}", Node);
        return control;
    }
}
