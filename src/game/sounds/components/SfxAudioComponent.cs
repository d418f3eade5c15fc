using Tolvek.Audio;

namespace Quarrin.Audio;

/// <summary>A sound that a view starts and stops; it also stops when the component is disabled.</summary>
public sealed class SfxAudioComponent : Component
{
    [Wired]
    internal string eventName = null!;

    private int _eventId = AudioConstants.NotPosted;

    public void Play() => _eventId = AudioModule.PostEvent(eventName, Node);

    public void PlaySfx() => Play();

    public void Stop()
    {
        if (_eventId >= 0)
            AudioModule.StopEvent(_eventId);
    }

    protected override void OnDisable() => Stop();
}
