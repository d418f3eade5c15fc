namespace Tolvek.Audio.Runtime;

/// <summary>Fades a sound out from the moment it is first applied, and then stops it.</summary>
public sealed class BreakOutModulator(float fadeTime) : IModulator
{
    private readonly float _fadeTime = fadeTime;
    private readonly float _inverseFadeTime = 1 / fadeTime;
    private float _time;

    public void Modulate(ref PlayAudioParameters parameters)
    {
        parameters.Volume *= 1 - Maths.Clamp01(_time * _inverseFadeTime);
        _time += parameters.DeltaTime;
        parameters.ForceStop |= _time >= _fadeTime;
    }
}
