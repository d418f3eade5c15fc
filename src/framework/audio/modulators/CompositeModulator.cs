namespace Tolvek.Audio.Runtime;

/// <summary>Changes how a sound sounds, once a frame.</summary>
public interface IModulator
{
    void Modulate(ref PlayAudioParameters parameters);
}

/// <summary>Several modulators, applied in order.</summary>
public sealed class CompositeModulator(params IModulator[] modulators) : IModulator
{
    private readonly List<IModulator> _modulators = [.. modulators];

    public IReadOnlyList<IModulator> Modulators => _modulators;

    public void Add(IModulator modulator) => _modulators.Add(modulator);

    public void Modulate(ref PlayAudioParameters parameters)
    {
        foreach (var modulator in _modulators)
            modulator.Modulate(ref parameters);
    }
}
