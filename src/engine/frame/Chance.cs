namespace Tolvek.Engine;

/// <summary>The one source of chance in the game, so that a seed replays a run.</summary>
public static class Chance
{
    public static Random Source { get; private set; } = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int? seed) => Source = seed is { } value ? new(value) : new();

    /// <summary>Excludes the upper bound. An empty range gives its lower bound.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
