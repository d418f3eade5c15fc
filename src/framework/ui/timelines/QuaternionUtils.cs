namespace Tolvek.Core.TimelineAnimations;

/// <summary>Weighted sums of rotations.</summary>
public static class QuaternionUtils
{
    private const float FloatMin = 1e-10f;

    public static Quaternion Scale(Quaternion q, float scale) => q * scale;

    public static Quaternion NormalizeSafe(Quaternion q) =>
        q.LengthSquared() > FloatMin ? Quaternion.Normalize(q) : Quaternion.Identity;

    /// <summary>A quaternion and its negative are the same rotation; the one nearer to the first is added.</summary>
    public static Quaternion Add(Quaternion rhs, Quaternion lhs) => Quaternion.Dot(rhs, lhs) >= 0 ? rhs + lhs : rhs - lhs;

    public static Quaternion Blend(Quaternion q1, Quaternion q2, float weight) => Add(q1, Scale(q2, weight));

    public static void SetSize(Rect rt, Vector2 size) => rt.SizeDelta += size - rt.Size;
}
