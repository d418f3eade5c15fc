namespace Tolvek.Engine.Audio;

/// <summary>A balance between a mixer's groups.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly AudioMixer _mixer;
    private readonly IReadOnlyDictionary<AudioMixerGroup, float> _levels;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, IReadOnlyDictionary<AudioMixerGroup, float> levels) =>
        (_mixer, Name, _levels) = (mixer, name, levels);

    public string Name { get; }

    /// <summary>Moves the mix here from wherever it stands, in real time.</summary>
    public void TransitionTo(float seconds) => _mixer.TransitionTo(_levels, seconds);
}
