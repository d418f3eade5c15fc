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
        if (++_frame % FramesBetweenSweeps != 0)
            return;
        var before = _uploaded.Count;
        foreach (var (mesh, uploaded) in _uploaded)
        {
            var unused = _frame - uploaded.LastUsed;
            // What is drawn without a renderer, such as smoke, is kept while it is drawn.
            if (unused < FramesKept && (unused < FramesBetweenSweeps || MeshRenderer.IsHeld(mesh)))
                continue;
            gl.DeleteVertexArray(uploaded.Layout);
            gl.DeleteBuffer(uploaded.Buffer);
            _uploaded.Remove(mesh);
            Count(mesh, -1);
        }
        if (_uploaded.Count < before)
            NativeHeap.TrimSoon();
    }

    private static void Count(Mesh mesh, int sign)
    {
        RenderCounters.Meshes += sign;
        RenderCounters.MeshBytes += sign * (long)mesh.VertexCount * sizeof(MeshVertex);
    }

    private Uploaded Upload(Mesh mesh)
    {
        var uploaded = new Uploaded(gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(uploaded.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, uploaded.Buffer);
        // A flat-shaded mesh keeps no normals, so they are written out for the card, and the array is let go at once.
        var vertices = ArrayPool<MeshVertex>.Shared.Rent(mesh.VertexCount);
        try
        {
            var whole = vertices.AsSpan(0, mesh.VertexCount);
            mesh.CopyVertices(whole);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<MeshVertex>)whole, BufferUsageARB.StaticDraw);
        }
        finally
        {
            ArrayPool<MeshVertex>.Shared.Return(vertices);
        }
        Describe(0, floats: 3, offset: 0);
        Describe(1, floats: 3, offset: sizeof(Vector3));
        Describe(2, floats: 4, offset: 2 * sizeof(Vector3));
        return uploaded;
    }

    private void Describe(uint attribute, int floats, int offset)
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)sizeof(MeshVertex), (void*)offset);
    }

    private sealed record Uploaded(uint Layout, uint Buffer)
    {
        public int LastUsed { get; set; }
    }
}
