namespace Tolvek.Engine.Audio;

/// <summary>A channel of a mixer, through which sources and other groups play.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixer _mixer;
    private readonly AudioMixerGroup? _parent;
    private float _snapshotFrom;
    private float _snapshotTo;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent) =>
        (_mixer, Name, _parent) = (mixer, name, parent);

    public string Name { get; }

    /// <summary>In decibels.</summary>
    public float Volume { get; set; }

    /// <summary>The factor by which this group and those above it scale a source right now.</summary>
    public float Gain
    {
        get
        {
            var decibels = Volume + SnapshotLevel;
            return decibels <= AudioMixer.Silence ? 0 : MathF.Pow(10, decibels / 20) * (_parent?.Gain ?? 1);
        }
    }

    private float SnapshotLevel => float.Lerp(_snapshotFrom, _snapshotTo, _mixer.TransitionProgress);

    internal void Retarget(float level) => (_snapshotFrom, _snapshotTo) = (SnapshotLevel, level);
}
