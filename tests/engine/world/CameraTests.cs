/*
 * Checks how a camera maps points to and from the screen, and how its brain moves it between
 * virtual cameras. The blending tests spawn shots at known x positions, advance the engine in
 * fixed steps and read where the brain has put the camera's node. The default linear blend of one
 * second takes 50 steps, so each step moves it on by 2%.
 */
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Camera _camera = new();
    private readonly CameraBrain _brain = new() { DefaultBlend = new(BlendStyle.Linear, 1) };

    public CameraTests() => _engine.Spawn(new Node("Eye").With(_camera, _brain));

    private float X => _camera.Node.Position.X;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void RaysAndProjectionAgreeAndXIsToTheRight()
    {
        _camera.Pose = CameraPose.Orbit(Vector3.Zero, 50, pitch: 42);
        var point = new Vector3(5, 0, 3);

        var screen = _camera.WorldToScreenPoint(point);
        var viewport = _camera.WorldToViewportPoint(point);
        var ray = _camera.ScreenPointToRay(new(screen.X, screen.Y));

        // The point lies to the right of the orbit's centre and beyond it, so both values pass the
        // middle: viewport x grows to the right and y upward.
        Assert.True(viewport is { X: > 0.5f, Y: > 0.5f });
        Assert.Equal(0, Vector3.Distance(point, ray.GetPoint(Vector3.Distance(ray.Origin, point))), 0.001);
        Assert.Equal(0, Vector3.Distance(point, _camera.ScreenToWorldPoint(screen)), 0.001);
    }

    [Fact]
    public void ASwitchBlendsAndIsAnnouncedOnce()
    {
        List<string> heard = [];
        _brain.CameraActivated += (next, previous) => heard.Add($"{previous?.Name}>{next.Name}");
        var first = Shot("A", 0);
        _engine.Step();
        first.Enabled = false;
        Shot("B", 10);

        // Half of the 50 steps gives 0 + (10 - 0) * 0.5 = 5, although the camera blended from is
        // already disabled.
        _engine.Step(25);
        Assert.True(_brain.IsBlending);
        Assert.Equal(5, X, 0.01);

        // One step more than the 25 that are left, so the blend is over and x is exactly 10.
        _engine.Step(26);
        Assert.False(_brain.IsBlending);
        Assert.Equal(10, X);
        Assert.Equal([">A", "A>B"], heard);
    }

    [Fact]
    public void AnInterruptedBlendDoesNotJumpAndTogglingTheBrainCutsIt()
    {
        Shot("A", 0);
        _engine.Step();
        Shot("B", 10);
        _engine.Step(25);
        Shot("C", -20);
        _engine.Step();
        // The new blend starts from the 5 reached so far, not from B's 10: 5 + (-20 - 5) * 0.02 =
        // 4.5.
        Assert.Equal(4.5, X, 0.01);

        _brain.Enabled = false;
        _brain.Enabled = true;
        _engine.Step();
        Assert.False(_brain.IsBlending);
        Assert.Equal(-20, X);
    }

    [Fact]
    public void ACustomBlendAndAnOverrideTakeThePlaceOfTheDefault()
    {
        _brain.BlendSettings.CustomBlends.Add(new(BlendSettings.AnyCamera, "B", CameraBlend.Cut));
        var first = Shot("A", 0);
        _engine.Step();
        var second = Shot("B", 10);
        _engine.Step();
        Assert.Equal(10, X);

        // With null as its start, the override blends from the camera that is live without it: 10
        // + (0 - 10) * 0.75 = 2.5.
        _brain.SetOverride(null, first, 0.75f);
        _engine.Step();
        Assert.Equal((2.5f, first), (X, _brain.ActiveCamera));

        _brain.ReleaseOverride();
        _engine.Step();
        Assert.Equal((10f, second), (X, _brain.ActiveCamera));
    }

    [Fact]
    public void AMixingCameraWeighsItsChildrenAndFollowsWithDampingByAxis()
    {
        var target = _engine.Spawn(new Node("Target"));
        var mixer = new MixingCamera();
        var rig = _engine.Spawn(new Node("Rig").With(mixer, new CameraFollow { Target = target, Damping = new(1, 0, 0) }));
        Shot("Near", 0).Node.SetParent(rig);
        Shot("Far", 8).Node.SetParent(rig);
        // Weights count relative to their sum: (3 * 0 + 1 * 8) / 4 = 2.
        mixer.SetWeight(0, 3);
        mixer.SetWeight(1, 1);
        _engine.Step();
        Assert.Equal((2f, mixer), (X, _brain.ActiveCamera));

        target.Position = new(100, 0, 100);
        _engine.Step(25);
        // A damping of 1 leaves 1% of the gap after a second, so 10% after these 25 steps: the rig
        // is at 90, and the mix adds its 2. The z axis has no damping and arrives in full.
        Assert.Equal(92, X, 0.01);
        Assert.Equal(100, _camera.Node.Position.Z);
    }

    private VirtualCamera Shot(string name, float x) =>
        _engine.Spawn(new Node(name) { LocalPosition = new(x, 0, 0) }).Add<VirtualCamera>();
}
