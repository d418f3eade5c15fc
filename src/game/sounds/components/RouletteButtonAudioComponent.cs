using Tolvek.Audio;

namespace Quarrin.Audio;

/// <summary>A button's sound that first cuts off those of its fellow buttons.</summary>
public sealed class RouletteButtonAudioComponent : Component
{
    [Wired]
    internal string eventName = null!;

    [Wired]
    internal RouletteButtonAudioComponent[] _soundsForStop = [];

    private Button? _button;
    private int _eventId = AudioConstants.NotPosted;

    public void Play()
    {
        foreach (var sound in _soundsForStop)
            sound.Stop();
        _eventId = AudioModule.PostEvent(eventName, Node);
    }

    public void Stop()
    {
        if (_eventId >= 0)
            AudioModule.StopEvent(_eventId);
    }

    protected override void Awake()
    {
        _button = this.RequireButton();
        _button.Silent = true;
        _button.OnClick.AddListener(Play);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Play);
}
