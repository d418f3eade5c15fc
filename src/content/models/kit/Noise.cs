using System.Runtime.CompilerServices;

namespace Quarrin.Content.Models.Kit;

/// <summary>Irregularity that comes out the same at every start. All values lie from 0 to 1.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int seed = 0)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177 + 1013904223);
        bits = (bits ^ bits >> 15) * 2246822519;
        bits = (bits ^ bits >> 13) * 3266489917;
        return ((bits ^ bits >> 16) >> 8) / 16777216f;
    }

    /// <summary>Soft patches about <paramref name="size"/> across.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Patches(float x, float z, float size, int seed = 0)
    {
        (x, z) = (x / size, z / size);
        int column = (int)MathF.Floor(x),
            row = (int)MathF.Floor(z);
        var across = Step(0, 1, x - column);
        return float.Lerp(
            float.Lerp(Hash(column, row, seed), Hash(column + 1, row, seed), across),
            float.Lerp(Hash(column, row + 1, seed), Hash(column + 1, row + 1, seed), across),
            Step(0, 1, z - row)
        );
    }

    /// <summary>Patches with finer ones laid over them, as hills have.</summary>
    public static float Hills(float x, float z, float size, int seed = 0) =>
        (4 * Patches(x, z, size, seed) + 2 * Patches(x, z, size / 2.1f, seed + 1) + Patches(x, z, size / 4.3f, seed + 2)) / 7;

    /// <summary>Eases from 0 where the value is <paramref name="from"/> to 1 where it is <paramref name="to"/>.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
