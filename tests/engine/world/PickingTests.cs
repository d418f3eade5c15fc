/*
 * Checks ray hits on box and mesh colliders, and the enter and exit calls of a trigger. Boxes are
 * spawned with a default collider one unit wide, so expected distances follow from position and
 * scale. Rays are cast directly, while triggers need engine steps before their listener hears
 * anything.
 */
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

public sealed class PickingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARayKeepsTheNearestHitsOnItsLayers()
    {
        Box("Far", new(0, 0, 30));
        Box("Middle", new(0, 0, 20)).LocalScale = new(4);
        Box("Near", new(0, 0, 10));
        Box("Other layer", new(0, 0, 5)).Layer = 3;
        Box("Hidden", new(0, 0, 6)).SetActive(false);
        Box("Behind", new(0, 0, -5));
        Box("Beside", new(2, 0, 7));
        // Room for two of the three boxes that qualify: Far is spawned first, yet must give way to
        // the nearer ones.
        var hits = new RayHit[2];

        var count = Picking.Raycast(new(Vector3.Zero, Vector3.UnitZ), hits, LayerMask.Of(0));

        // Distances run to the front face: 10 - 0.5 = 9.5, and 20 - 2 = 18 for the box scaled by
        // 4.
        Assert.Equal([("Near", 9.5f), ("Middle", 18f)], hits[..count].Select(hit => (hit.Collider.Name, hit.Distance)));
    }

    [Theory]
    [InlineData(0.2f, 5f)]
    [InlineData(0.8f, null)]
    public void AMeshIsHitOnItsTrianglesOnly(float offset, float? distance)
    {
        // The triangle covers x + z up to 1: 0.2 + 0.2 is inside, while 0.8 + 0.8 is outside it
        // though still within its bounding square.
        Vector3[] corners = [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX];
        var collider = _engine.Spawn(
            new MeshCollider(new([.. corners.Select(corner => new MeshVertex(corner, Vector3.UnitY, default))]))
        );

        Assert.Equal(distance, collider.Raycast(new(new(offset, 5, offset), -Vector3.UnitY)));
    }

    [Fact]
    public void ATriggerHearsEnterAndExitOnceAndRespectsTurnedBoxes()
    {
        // Turned by 45 degrees, the wall runs through (5, 0, -5). The train's start at (5, 0, 5)
        // is within the wall's axis-aligned bounds but about 7 units from the wall itself, so a
        // test of bounds alone would report a false enter.
        var wall = Box("Wall", Vector3.Zero);
        (wall.LocalScale, wall.LocalEuler) = (new(20, 1, 1), new(0, 45, 0));
        var train = Box("Train", new(5, 0, 5));
        train.Require<Collider>().IsTrigger = true;
        var heard = train.Add<Listener>().Heard;

        _engine.Step(3);
        Assert.Empty(heard);
        train.Position = new(5, 0, -5);
        _engine.Step(3);
        // Switching the wall off must end the contact too, though neither box moves.
        wall.SetActive(false);
        _engine.Step(3);

        Assert.Equal(["enter Wall", "exit Wall"], heard);
    }

    private Node Box(string name, Vector3 position) =>
        _engine.Spawn(new Node(name) { LocalPosition = position }.With(new BoxCollider()));

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");
    }
}
