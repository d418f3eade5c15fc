namespace Tolvek.Audio.Runtime;

/// <summary>Raises the volume from silence over the first seconds of a sound.</summary>
public sealed class FadeInModulator(float fadeTime) : IModulator
{
    private readonly float _fadeTime = fadeTime;
    private readonly float _inverseFadeTime = 1 / fadeTime;

    public void Modulate(ref PlayAudioParameters parameters)
    {
        if (parameters.StepTime < _fadeTime)
            parameters.Volume = Math.Max(0, parameters.Volume * Maths.Clamp01(parameters.StepTime * _inverseFadeTime));
    }
}
