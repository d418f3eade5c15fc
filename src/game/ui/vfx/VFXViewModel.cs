/*
 * Drives an optional timeline and an optional particle effect as one; enabling the component stops
 * both, so the effect waits for StartVFX.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary.Vfx;

/// <summary>Plays a one-shot effect from its start on demand.</summary>
public sealed class VFXViewModel : Component
{
    [Wired]
    internal TimelineDirector? _playableDirector;

    [Wired]
    internal ParticleEffect? _particleSystem;

    public void StartVFX()
    {
        // Stopped before it is played, so that a call during a run starts the effect over.
        _playableDirector?.Stop();
        _playableDirector?.Play();
        _particleSystem?.Stop();
        _particleSystem?.Play();
    }

    public void StopVFX()
    {
        _playableDirector?.Stop();
        _particleSystem?.Stop();
    }

    protected override void OnEnable() => StopVFX();
}
