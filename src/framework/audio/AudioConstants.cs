namespace Tolvek.Audio;

/// <summary>The runtime's scales: 96 is unit gain and 2400 is unit pitch.</summary>
public static class AudioConstants
{
    public const float VolumeMinMax = 96;
    public const float PitchMinMax = 2400;
    public const float VolumeMinMaxInverse = 1 / VolumeMinMax;
    public const float PitchMinMaxInverse = 1 / PitchMinMax;

    /// <summary>The event id that means that nothing was posted.</summary>
    public const int NotPosted = -1;
}
