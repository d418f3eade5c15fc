/*
 * Adds scalar, vector and rotation helpers to System.Numerics, with no state of its own.
 * Interpolations clamp their t. Where a direction is needed, Normalize gives zero for a vector too
 * short to have one, so callers can test for zero instead of meeting NaN. FromEuler and ToEuler
 * convert between degrees and the library's radians and share one order of turns.
 */
namespace Tolvek.Engine;

/// <summary>The maths that .NET lacks. Angles are degrees; y is up and +z is forward.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamps <paramref name="t"/>, as do the other interpolations here.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// The library's own Lerp runs on past the ends, so t is clamped first.
    /// </summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    /// <summary>Turns the direction evenly, and blends the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Clamp01(t);
        var (a, b) = (Normalize(from), Normalize(to));
        var axis = Vector3.Cross(a, b);
        // The cross product of unit vectors is as long as the sine of their angle. Near zero they
        // are parallel or opposite, or one has no direction, so there is no axis to turn about and
        // a straight blend is used.
        if (axis.LengthSquared() < 1e-10f)
            return Vector3.Lerp(from, to, t);
        // Rounding can push the dot product just past 1, where Acos would give NaN.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * t);
        return Vector3.Transform(a, turn) * Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>
    /// Equal ends would divide by zero. Reversed ends work: from 20 to 10, the value 15 gives 0.5.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The weight is level at both ends: t = 0.25 gives 0.15625, and 0.5 gives 0.5.
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    /// <summary>
    /// The last step lands exactly on the target: from 0 to 10 by 4 goes 4, 8, 10.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + Normalize(to - from) * step;

    /// <summary>The value wrapped into 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>
    /// The tolerance grows with the larger value: near 1000 it is 0.001, while 0 and 0.0001 still
    /// differ.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>A vector too short to have a direction gives zero.</summary>
    public static Vector3 Normalize(Vector3 vector) => vector.Length() is var length and > 1e-5f ? vector / length : Vector3.Zero;

    public static Vector2 Normalize(Vector2 vector) => vector.Length() is var length and > 1e-5f ? vector / length : Vector2.Zero;

    /// <summary>The rotation that turns +z to <paramref name="forward"/>, keeping +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        var z = Normalize(forward);
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Normalize(Vector3.Cross(up ?? Vector3.UnitY, z));
        // Forward runs along up, so another reference is needed. For a steep forward it is -z when
        // looking up and +z when looking down; either way, straight up or down gives +x as the
        // right-hand axis.
        if (x == Vector3.Zero)
            x = Normalize(Vector3.Cross(MathF.Abs(z.Y) > 0.9f ? -MathF.Sign(z.Y) * Vector3.UnitZ : Vector3.UnitY, z));
        var y = Vector3.Cross(z, x);
        // The rows are the turned x, y and z axes, since System.Numerics multiplies row vectors.
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>Applies z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new(x, y, z));

    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // M32 is the height of the turned +z, which is minus the sine of the pitch.
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Within about a quarter of a degree of straight up or down, yaw and roll turn about the
        // same line, so yaw takes the whole turn and roll is 0.
        var (yaw, roll) =
            MathF.Abs(m.M32) < 0.99999f
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0);
        // Without the snap to 0, a tiny negative angle from rounding would wrap to almost 360.
        // Others wrap as usual: -90 gives 270.
        static float Degrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Repeat(radians * RadToDeg, 360);
        return new(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }
}
