namespace Tolvek.Engine.Animation;

/// <summary>One live particle, as a renderer draws it.</summary>
public struct Particle
{
    /// <summary>In the world, or in the effect's node when the effect is in local space.</summary>
    public Vector3 Position;

    /// <summary>The diameter.</summary>
    public float Size;

    /// <summary>In degrees.</summary>
    public float Rotation;

    public Color Color;

    internal Vector3 Velocity;
    internal float Spin;
    internal float Age;
    internal float Lifetime;
    internal float StartSize;
    internal Color StartColor;
    internal bool IsInTrigger;
}

/// <summary>A number drawn anew each time from a range; written as <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    public static implicit operator RandomRange((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>Particles let out all at once, at a time of each pass.</summary>
public readonly record struct Burst(float Time, RandomRange Count);
