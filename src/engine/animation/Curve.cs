namespace Tolvek.Engine.Animation;

/// <summary>A point of a curve; the tangents are slopes, in value per unit of time.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);
}

/// <summary>A smooth function through keys, which holds its first and last value outside them.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    private readonly Keyframe[] _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static Curve Constant(float startTime, float endTime, float value) => new((startTime, value), (endTime, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new((startTime, startValue), (endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Polyline((startTime, startValue), (endTime, endValue));

    /// <summary>Straight lines between points that are given in order of time.</summary>
    public static Curve Polyline(params Keyframe[] points)
    {
        return new([.. points.Select((point, i) => point with { InTangent = Slope(i - 1), OutTangent = Slope(i) })]);

        float Slope(int from) =>
            from < 0 || from + 1 >= points.Length || points[from + 1].Time <= points[from].Time
                ? 0
                : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Hermite(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var rest = 1 - s;
        return from.Value
            + (to.Value - from.Value) * s * s * (3 - 2 * s)
            + span * s * rest * (from.OutTangent * rest - to.InTangent * s);
    }
}
