namespace Tolvek.Engine.World;

/// <summary>Named values for the world's shading, set for everything or for one renderer. The constants name those that it reads.</summary>
public sealed class ShaderValues
{
    /// <summary>Dims surfaces: at 0 their brightness is <see cref="TintMax"/> (unset: 1), at 1 it is <see cref="TintMin"/> (unset: 0).</summary>
    public const string TintValue = "GlobalTintValue";
    public const string TintMin = "GlobalTintMin";
    public const string TintMax = "GlobalTintMax";

    /// <summary>Multiplies the light on faces that look up (unset: 1).</summary>
    public const string VerticalLight = "_VerticalLight";

    /// <summary>World positions and radii of up to <see cref="MaxLamps"/> warm lamps.</summary>
    public const string LampPositions = "positionsArray";
    public const string LampRadii = "objectRadiiArray";
    public const int MaxLamps = 8;

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, float[]> _floatArrays = [];
    private readonly Dictionary<string, Vector4[]> _vectorArrays = [];

    static ShaderValues() => EngineHost.Stopped += () => Global = new();

    public static ShaderValues Global { get; private set; } = new();

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetFloats(string name, float[] values) => _floatArrays[name] = values;

    public void SetVectors(string name, Vector4[] values) => _vectorArrays[name] = values;

    public float GetFloat(string name, float fallback = 0) => _floats.GetValueOrDefault(name, fallback);

    public float[]? GetFloats(string name) => _floatArrays.GetValueOrDefault(name);

    public Vector4[]? GetVectors(string name) => _vectorArrays.GetValueOrDefault(name);
}
