using Tolvek.Audio;
using Tolvek.Audio.Impl;
using Tolvek.Engine.Animation;

namespace Quarrin.Audio;

/// <summary>Sounds once for each particle of the first batch that enters the trigger of the effect on its node.</summary>
public sealed class VFXParticlesSoundSpawner : Component
{
    [Wired]
    internal AudioEvent playAudioEvent = null!;

    [Wired]
    internal ParticleEffect? system;

    private bool _isPlaying;

    protected override void Awake() => (system ??= Node.Require<ParticleEffect>()).TriggerEntered += OnParticlesEntered;

    protected override void OnDestroy() => system?.TriggerEntered -= OnParticlesEntered;

    private void OnParticlesEntered(int count)
    {
        if (_isPlaying)
            return;

        for (var i = 0; i < count; i++)
            AudioModule.PostEvent(playAudioEvent.EventName, Node);
        _isPlaying = true;
    }
}
