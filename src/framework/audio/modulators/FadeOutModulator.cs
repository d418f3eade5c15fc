namespace Tolvek.Audio.Runtime;

/// <summary>Lowers the volume to silence over the last seconds of a clip; a looping clip has none.</summary>
public sealed class FadeOutModulator(float fadeTime) : IModulator
{
    private readonly float _fadeTime = fadeTime;
    private readonly float _inverseFadeTime = 1 / fadeTime;

    public void Modulate(ref PlayAudioParameters parameters)
    {
        var remaining = parameters.StepFullTime - parameters.StepTime;
        if (remaining < _fadeTime)
            parameters.Volume = Math.Max(0, parameters.Volume * Maths.Clamp01(remaining * _inverseFadeTime));
    }
}
