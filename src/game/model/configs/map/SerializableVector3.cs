/*
 * Converts component by component to and from Vector3, so that arithmetic runs on Vector3 and the
 * result is assigned back.
 */
namespace Quarrin.Model.Configs;

/// <summary>A vector in the form in which rows store it.</summary>
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public static implicit operator Vector3(SerializableVector3 value) => new(value.x, value.y, value.z);

    public static implicit operator SerializableVector3(Vector3 value) =>
        new()
        {
            x = value.X,
            y = value.Y,
            z = value.Z,
        };

    /// <summary>
    /// Replaces the value in place. (3, 0, 4) has length 5 and becomes (0.6, 0, 0.8).
    /// </summary>
    public void Normalize()
    {
        Vector3 value = this;
        var length = value.Length();
        // The threshold avoids dividing by almost nothing.
        this = length > 0.00001f ? value / length : Vector3.Zero;
    }

    public override readonly string ToString() => FormattableString.Invariant($"[{x}, {y}, {z}]");
}
