using Tolvek.Audio.Impl;

namespace Quarrin.ViewModels.Trains;

/// <summary>Plays a sound when a car has just been made, such as the whistle of a leaving train.</summary>
public sealed class SoundTriggerHandler : VisualTriggerHandler
{
    [Wired]
    internal AudioEvent audioEvent = null!;

    public override void HandleVisuals() => audioEvent.Post(Node);

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(audioEvent?.EventName))
            throw new InvalidOperationException("Sound audioEvent is not setup!");
    }
}
