/*
 * Pairs a wired list of clip models with a read-only view of it; nothing here plays or checks
 * them.
 */
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Components;

/// <summary>Carries clip settings for whoever wants them; the runtime itself plays containers instead.</summary>
public sealed class AudioClips : Component
{
    [Wired]
    internal List<AudioClipModel> _sounds = [];

    public IReadOnlyList<AudioClipModel> Sounds => _sounds;
}

/// <summary>
/// Record equality compares the Clips array by reference, so two models with equal ids and the same
/// clips in separate arrays are not equal. The initial values below apply to whatever an object
/// initializer leaves out.
/// </summary>
public sealed record AudioClipModel(string Id, params AudioClip[] Clips)
{
    public float Volume { get; init; } = 1;
    public AudioMixerGroup? Mixer { get; init; }
    public bool Mute { get; init; }
    public bool Loop { get; init; }
    public bool PlayWhenEnabled { get; init; } = true;
    public int Priority { get; init; } = 128;
    public float Pitch { get; init; } = 1;
    public float StereoPan { get; init; }
    public float SpatialBlend { get; init; }
    public float DopplerLevel { get; init; } = 1;
    public float Spread { get; init; }
    public AudioRolloffMode VolumeRolloff { get; init; }
    public float MinDistance { get; init; } = 1;
    public float MaxDistance { get; init; } = 500;
}
