/*
 * Holds a road point in the form that is stored. Conversion from a SplineSample fills the centre,
 * the direction and both rotations, but right and left stay zero until CalculateBiases runs, so
 * that call has to come before the lanes are read.
 */
namespace Quarrin.Model.Configs;

/// <summary>One point of a road, with its two lanes and the way a train faces on each.</summary>
public struct SerializedSplineSample
{
    public SerializableVector3 position;
    public SerializableVector3 forward;
    public SerializableVector3 right;
    public SerializableVector3 left;
    public SerializableQuaternion rotation;
    public SerializableQuaternion backRotation;

    public static implicit operator SerializedSplineSample(SplineSample sample) =>
        new()
        {
            position = sample.Position,
            forward = sample.Forward,
            rotation = Maths.LookRotation(sample.Forward, Vector3.UnitY),
            backRotation = Maths.LookRotation(-sample.Forward, Vector3.UnitY),
        };

    /// <summary>
    /// Percent is not stored, so it comes back as 0.
    /// </summary>
    public static implicit operator SplineSample(SerializedSplineSample sample) =>
        new(sample.position, sample.forward, Vector3.UnitY);

    public void CalculateBiases(float bias)
    {
        // With forward (0, 0, 1) and bias 2 this is (-2, 0, 0), so the right lane lies at x + 2.
        var toLeft = Vector3.Cross(forward, Vector3.UnitY) * bias;
        right = (Vector3)position - toLeft;
        left = (Vector3)position + toLeft;
    }
}
