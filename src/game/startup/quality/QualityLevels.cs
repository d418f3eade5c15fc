/*
 * Moves the engine's quality level one step at a time, using the enum value as an index into
 * Names; this holds while the values run from 0 without gaps.
 */
using Tolvek.Engine.World;

namespace Quarrin.Quality.Impl;

/// <summary>The engine's quality levels as an ordered list, lowest first.</summary>
public static class QualityLevels
{
    public static IReadOnlyList<string> Names { get; } = Enum.GetNames<QualityLevel>();

    public static int Current => (int)Tolvek.Engine.World.Quality.Level;

    public static string CurrentName => Names[Current];

    /// <summary>
    /// Stops at the last index, so a step up from the top level changes nothing.
    /// </summary>
    public static void Increase() => Tolvek.Engine.World.Quality.Level = (QualityLevel)Math.Min(Current + 1, Names.Count - 1);

    public static void Decrease() => Tolvek.Engine.World.Quality.Level = (QualityLevel)Math.Max(Current - 1, 0);
}
