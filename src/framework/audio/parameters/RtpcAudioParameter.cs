namespace Tolvek.Audio.Data;

/// <summary>A number that the game sets while it runs and that curves turn into volume, pitch or filtering.</summary>
public sealed class RtpcAudioParameter(string assetName) : BaseAudioParameter(assetName)
{
    private float? _value;

    public float MinValue { get; init; } = -1;
    public float MaxValue { get; init; } = 1;
    public float DefaultValue { get; init; }

    public float Value
    {
        get => _value ?? Math.Clamp(DefaultValue, MinValue, MaxValue);
        set => _value = Math.Clamp(value, MinValue, MaxValue);
    }
}
