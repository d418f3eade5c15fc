/*
 * Copies the four components one to one in both directions, without normalizing, so a rotation
 * goes to the stored form and back unchanged.
 */
namespace Quarrin.Model.Configs;

/// <summary>A rotation in the form in which rows store it.</summary>
public struct SerializableQuaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public static implicit operator Quaternion(SerializableQuaternion value) => new(value.x, value.y, value.z, value.w);

    public static implicit operator SerializableQuaternion(Quaternion value) =>
        new()
        {
            x = value.X,
            y = value.Y,
            z = value.Z,
            w = value.W,
        };
}
