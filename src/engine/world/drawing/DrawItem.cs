namespace Tolvek.Engine.World;

/// <summary>One mesh as it is to be drawn, with the shader values already worked into it.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Transform, Vector4 Tint)
{
    // The bounds follow the mesh and its transform, also in a copy made with either changed: an initialiser sets the field alone.
    public Mesh Mesh
    {
        get;
        init => (field, Bounds) = (value, value.Bounds.Transformed(Transform));
    } = Mesh;

    public Matrix4x4 Transform
    {
        get;
        init => (field, Bounds) = (value, Mesh.Bounds.Transformed(value));
    } = Transform;

    public Bounds Bounds { get; private init; } = Mesh.Bounds.Transformed(Transform);
    public bool IsStatic { get; init; }
    public bool CastsShadows { get; init; } = true;
    public float VerticalLight { get; init; } = 1;
    public Vector4[] LampPositions { get; init; } = [];
    public float[] LampRadii { get; init; } = [];

    public int LampCount => Math.Min(ShaderValues.MaxLamps, Math.Min(LampPositions.Length, LampRadii.Length));
    public bool IsSeeThrough => Tint.W < 1;

    /// <summary>A negative scale turns the triangles' winding round.</summary>
    public bool IsMirrored => Transform.GetDeterminant() < 0;

    internal static DrawItem Of(MeshRenderer renderer, Mesh mesh)
    {
        ShaderValues global = ShaderValues.Global,
            own = renderer.Values ?? global;
        var brightness = float.Lerp(
            Value(ShaderValues.TintMax, 1),
            Value(ShaderValues.TintMin, 0),
            Value(ShaderValues.TintValue, 0)
        );
        return new(mesh, renderer.Node.WorldMatrix, new(WorldFrame.Rgb(renderer.Tint) * brightness, renderer.Tint.A))
        {
            IsStatic = renderer.IsStatic,
            CastsShadows = renderer.CastsShadows && renderer.Tint.A >= 1,
            VerticalLight = Value(ShaderValues.VerticalLight, 1),
            LampPositions = own.GetVectors(ShaderValues.LampPositions) ?? global.GetVectors(ShaderValues.LampPositions) ?? [],
            LampRadii = own.GetFloats(ShaderValues.LampRadii) ?? global.GetFloats(ShaderValues.LampRadii) ?? [],
        };

        float Value(string name, float unset) => own.GetFloat(name, global.GetFloat(name, unset));
    }
}
