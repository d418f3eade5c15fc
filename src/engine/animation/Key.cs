namespace Tolvek.Engine.Animation;

/// <summary>A value at a time, and the ease by which it is reached; written as <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    internal static T Sample(Key<T>[] keys, float time, Func<T, T, float, T> mix)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return mix(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
