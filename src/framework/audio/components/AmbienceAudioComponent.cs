/*
 * Posts one event when the node is enabled and another when it is disabled; Stop only posts, so
 * the silence depends on the actions that the stop event holds.
 */
using Tolvek.Audio.Impl;

namespace Tolvek.Audio.Components;

/// <summary>Starts and stops a sound with its node.</summary>
public sealed class AmbienceAudioComponent : Component
{
    [Wired]
    internal AudioEvent playEvent = null!;

    [Wired]
    internal AudioEvent stopEvent = null!;

    public void Play() => playEvent.Post(Node);

    public void Stop() => stopEvent.Post(Node);

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();
}
