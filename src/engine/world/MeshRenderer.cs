namespace Tolvek.Engine.World;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh = null) : Component
{
    internal static readonly List<MeshRenderer> Active = [];

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Multiplies the mesh's colours for this renderer alone. An alpha below 1 makes it see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Promises that the node rarely moves, so that its shadow is drawn once and kept.</summary>
    public bool IsStatic { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Values that take the place of <see cref="ShaderValues.Global"/> for this renderer.</summary>
    public ShaderValues? Values { get; set; }

    /// <summary>The mesh's box in the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
