/*
 * Converts seconds and compares rotations and positions within a tolerance.
 */
namespace Quarrin.Model.Extensions;

/// <summary>Small conversions and tolerant comparisons.</summary>
public static class MathExtensions
{
    /// <summary>
    /// The cast cuts off the fraction, so 0.0019 seconds gives 1.
    /// </summary>
    public static int SecondsToMilliseconds(this float seconds) => (int)(seconds * 1000);

    public static bool IsEqual(this Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence Abs. Min keeps rounding from
        // passing 1, where Acos gives NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1);
        return dot > 0.999999f
            || 2 * MathF.Acos(dot) * Maths.RadToDeg < Constants.CalculationApproximations.QuaternionAngleTolerance;
    }

    public static bool IsEqual(this Vector3 a, Vector3 b)
    {
        var gap = Vector3.Abs(a - b);
        return MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z)) <= Constants.CalculationApproximations.FloatTolerance;
    }

    public static Vector3 ToXZProjection(this Vector3 vector) => vector with { Y = 0 };
}
