/*
 * Checks the rotation and interpolation helpers by applying their results to unit vectors and
 * comparing within a small tolerance, as exact float equality would be too strict.
 */
namespace Quarrin.Tests.Engine;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, -4)]
    [InlineData(1, 2, 3)]
    [InlineData(0, -5, 0)]
    [InlineData(0, 2, 0)]
    public void A_look_rotation_turns_forward_onto_the_direction_and_keeps_up_upward(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var rotation = Maths.LookRotation(direction);

        Assert.True(Vector3.Distance(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation)) < 1e-4f);
        // Looking straight up or down leaves the up vector horizontal, so those two cases check
        // the forward direction alone.
        if (x != 0 || z != 0)
            Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > 0);
    }

    [Fact]
    public void Spherical_interpolation_turns_evenly_and_blends_the_length()
    {
        // Halfway between lengths 1 and 3 is length 2, pointing at 45 degrees between the axes.
        // The factor 7 below is held at 1 and gives the end vector.
        var halfway = Maths.Slerp(Vector3.UnitX, Vector3.UnitZ * 3, 0.5f);

        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0, 1)) * 2, halfway) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitZ * 3, Maths.Slerp(Vector3.UnitX, Vector3.UnitZ * 3, 7)) < 1e-4f);
    }
}
