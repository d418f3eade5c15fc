/*
 * Follows three meshes through waking, switching off, replacing and destroying their renderers,
 * asking MeshRenderer after each stage which are held. LetGo is a static running count, so the
 * test compares it with a reading taken once the scene is set up.
 */
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

/// <summary>The window lets go of a mesh's copy on the graphics card once no renderer in a loaded scene holds the mesh.</summary>
public sealed class MeshHoldingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_mesh_is_held_from_its_renderers_waking_until_the_last_of_them_is_destroyed_or_lets_it_go()
    {
        Mesh first = Triangle(),
            second = Triangle(),
            unshown = Triangle();
        var hidden = new Node("Hidden").With(new MeshRenderer(unshown));
        // Switched off before it enters the scene, so its renderer does not wake and its mesh is
        // not held.
        hidden.SetActive(false);
        var one = _engine.Spawn(new Node("One").With(new MeshRenderer(first)));
        var two = _engine.Spawn(new Node("Two").With(new MeshRenderer(first)));
        _engine.Spawn(new Node("Root", hidden));
        Assert.Equal((true, false), (MeshRenderer.IsHeld(first), MeshRenderer.IsHeld(unshown)));

        var letGo = MeshRenderer.LetGo;
        one.SetActive(false);
        two.Destroy();
        // The step lets the destruction take effect before the counts are read.
        _engine.Step();
        Assert.True(MeshRenderer.IsHeld(first), "a switched-off renderer may show its mesh again");
        Assert.Equal(letGo, MeshRenderer.LetGo);

        // Replacing the mesh lets the old one go at once, without a step, as this was its last
        // holder.
        one.Require<MeshRenderer>().Mesh = second;
        Assert.Equal((false, true), (MeshRenderer.IsHeld(first), MeshRenderer.IsHeld(second)));
        Assert.Equal(letGo + 1, MeshRenderer.LetGo);

        one.Destroy();
        _engine.Step();
        Assert.False(MeshRenderer.IsHeld(second));
        Assert.Equal(letGo + 2, MeshRenderer.LetGo);
    }

    /// <summary>
    /// Builds a new mesh on each call, so equal triangles are still held separately.
    /// </summary>
    private static Mesh Triangle() =>
        new([
            new(Vector3.Zero, Vector3.UnitY, Vector4.One),
            new(Vector3.UnitX, Vector3.UnitY, Vector4.One),
            new(Vector3.UnitZ, Vector3.UnitY, Vector4.One),
        ]);
}
