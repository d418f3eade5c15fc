using Tolvek.Audio;

namespace Quarrin.Audio;

/// <summary>A train's sound, which ends at the latest with the train.</summary>
public sealed class TrainAudioComponent : Component
{
    [Wired]
    internal string eventName = null!;

    private int _eventId = AudioConstants.NotPosted;

    public void StartPlay() => _eventId = AudioModule.PostEvent(eventName, Node);

    public void StopPlay()
    {
        if (_eventId >= 0)
            AudioModule.StopEvent(_eventId);
    }

    protected override void OnDestroy() => StopPlay();
}
