using System.Buffers;
using Silk.NET.OpenGL;
using Tolvek.Engine.World;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// Keeps meshes on the graphics card from their first drawing until they have long gone unused, or until no renderer holds them
/// any more, as when the region that showed them has been left.
/// </summary>
internal sealed unsafe class MeshBuffers(GL gl)
{
    private const int FramesKept = 1800;
    private const int FramesBetweenSweeps = 120;

    private readonly Dictionary<Mesh, Uploaded> _uploaded = [];
    private int _frame;
    private int _letGo;

    public void Draw(in DrawItem item)
    {
        if (!_uploaded.TryGetValue(item.Mesh, out var uploaded))
        {
            _uploaded[item.Mesh] = uploaded = Upload(item.Mesh);
            Count(item.Mesh, 1);
        }
        uploaded.LastUsed = _frame;
        DrawnVertices += item.Mesh.VertexCount;
        gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(uploaded.Layout);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)item.Mesh.VertexCount);
    }

    /// <summary>Counts the mesh as used this frame, when a kept picture shows it without drawing it.</summary>
    public void Keep(in DrawItem item)
    {
        if (_uploaded.TryGetValue(item.Mesh, out var uploaded))
            uploaded.LastUsed = _frame;
    }

    /// <summary>The vertices drawn since the last frame ended, shadows included.</summary>
    public long DrawnVertices { get; private set; }

    public void EndFrame()
    {
        RenderCounters.Vertices = DrawnVertices;
        DrawnVertices = 0;
        ++_frame;
        // A scene that has ended lets go of its meshes all at once: their copies go at this frame's end, not at the next sweep,
        // so that the region left and the region entered are not held side by side, and the meshes themselves can be collected.
        var hasLetGo = MeshRenderer.LetGo != _letGo;
        _letGo = MeshRenderer.LetGo;
        if (_frame % FramesBetweenSweeps != 0 && !hasLetGo)
            return;
        var before = _uploaded.Count;
        foreach (var (mesh, uploaded) in _uploaded)
        {
            var unused = _frame - uploaded.LastUsed;
            if (!IsUnwanted(mesh, unused, _frame % FramesBetweenSweeps == 0))
                continue;
            gl.DeleteVertexArray(uploaded.Layout);
            gl.DeleteBuffer(uploaded.Buffer);
            _uploaded.Remove(mesh);
            Count(mesh, -1);
        }
        if (_uploaded.Count < before)
            NativeHeap.TrimSoon();
    }

    /// <summary>
    /// A mesh goes once it has long been unused, or once none holds it and it was not drawn in this frame. What is drawn without a
    /// renderer, such as smoke, is kept by the regular sweep while it is drawn.
    /// </summary>
    private static bool IsUnwanted(Mesh mesh, int unused, bool isSweep) =>
        unused >= FramesKept || (!MeshRenderer.IsHeld(mesh) && (isSweep ? unused >= FramesBetweenSweeps : unused > 1));

    private static void Count(Mesh mesh, int sign)
    {
        RenderCounters.Meshes += sign;
        RenderCounters.MeshBytes += sign * (long)mesh.VertexCount * sizeof(CardVertex);
    }

    private Uploaded Upload(Mesh mesh)
    {
        var uploaded = new Uploaded(gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(uploaded.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, uploaded.Buffer);
        // A flat-shaded mesh keeps no normals, so they are written out for the card, and the arrays are let go at once.
        var vertices = ArrayPool<MeshVertex>.Shared.Rent(mesh.VertexCount);
        var packed = ArrayPool<CardVertex>.Shared.Rent(mesh.VertexCount);
        try
        {
            var whole = vertices.AsSpan(0, mesh.VertexCount);
            mesh.CopyVertices(whole);
            var card = packed.AsSpan(0, mesh.VertexCount);
            CardVertex.Pack(whole, card);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<CardVertex>)card, BufferUsageARB.StaticDraw);
        }
        finally
        {
            ArrayPool<MeshVertex>.Shared.Return(vertices);
            ArrayPool<CardVertex>.Shared.Return(packed);
        }
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(CardVertex), (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(
            1,
            4,
            VertexAttribPointerType.Int2101010Rev,
            true,
            (uint)sizeof(CardVertex),
            (void*)CardVertex.NormalOffset
        );
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(
            2,
            4,
            VertexAttribPointerType.HalfFloat,
            false,
            (uint)sizeof(CardVertex),
            (void*)CardVertex.ColorOffset
        );
        return uploaded;
    }

    private sealed record Uploaded(uint Layout, uint Buffer)
    {
        public int LastUsed { get; set; }
    }
}
