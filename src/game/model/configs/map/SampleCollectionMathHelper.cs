/*
 * Blends two spline samples by a share t. Positions and percents go through clamped linear
 * interpolation, so a t outside 0 to 1 gives an end value there.
 */
namespace Quarrin.Model.Configs;

/// <summary>Interpolation between spline samples.</summary>
public static class SampleCollectionMathHelper
{
    public static double Clamp(double a) => Math.Clamp(a, 0, 1);

    public static double Lerp(double a, double b, double t) => a + (b - a) * Clamp(t);

    public static Vector3 LerpVector3(Vector3 a, Vector3 b, double t) => a + (b - a) * (float)Clamp(t);

    /// <summary>
    /// The result faces up along the world Y axis; the Up of both inputs is dropped.
    /// </summary>
    public static void LerpSplineSamples(SplineSample a, SplineSample b, double t, out SplineSample target) =>
        target = new SplineSample(
            LerpVector3(a.Position, b.Position, t),
            Maths.Slerp(a.Forward, b.Forward, (float)t),
            Vector3.UnitY,
            Lerp(a.Percent, b.Percent, t)
        );
}
