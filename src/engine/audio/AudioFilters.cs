namespace Tolvek.Engine.Audio;

/// <summary>A filter that shapes the source on its node for as long as it is enabled.</summary>
public abstract class AudioPassFilter : Component
{
    public const float MinCutoff = 10;
    public const float MaxCutoff = 22000;

    /// <summary>In hertz.</summary>
    public float Cutoff
    {
        get;
        set => field = Math.Clamp(value, MinCutoff, MaxCutoff);
    } = 5000;
}

public sealed class AudioHighPassFilter : AudioPassFilter;

public sealed class AudioLowPassFilter : AudioPassFilter;

/// <summary>Can be attached and switched, but leaves the sound as it is: the game never turns it on.</summary>
public sealed class AudioDistortionFilter : Component;

/// <inheritdoc cref="AudioDistortionFilter"/>
public sealed class AudioEchoFilter : Component;
