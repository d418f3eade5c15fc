namespace Tolvek.Engine.World;

/// <summary>What the renderer holds on the graphics card and drew in its last frame, for developers' profilers. A host without a renderer leaves them at zero.</summary>
public static class RenderCounters
{
    public static int Meshes { get; set; }
    public static long MeshBytes { get; set; }
    public static int Textures { get; set; }
    public static long TextureBytes { get; set; }

    /// <summary>In the last drawn frame.</summary>
    public static long Vertices { get; set; }

    public static long Triangles => Vertices / 3;

    static RenderCounters() => EngineHost.Stopped += Reset;

    public static void Reset() => (Meshes, MeshBytes, Textures, TextureBytes, Vertices) = (0, 0, 0, 0, 0);
}
