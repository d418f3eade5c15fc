/*
 * Holds a number that is either fixed or drawn afresh: a plain float converts to the fixed kind,
 * Between makes the random kind, and each GetValue call on the latter may answer differently.
 */
namespace Tolvek.Audio.Data;

public enum RandomMode
{
    None = 0,
    Random = 1,
}

/// <summary>A delay in seconds, either fixed or drawn from a range.</summary>
public readonly record struct RandomAudioParameter(
    float RandomRangeMin,
    float RandomRangeMax,
    float DefaultValue,
    RandomMode RandomMode
)
{
    public static implicit operator RandomAudioParameter(float seconds) => new(0, 0, seconds, RandomMode.None);

    public static RandomAudioParameter Between(float min, float max) => new(min, max, 0, RandomMode.Random);

    public float GetValue() => RandomMode == RandomMode.Random ? Chance.Range(RandomRangeMin, RandomRangeMax) : DefaultValue;
}
