namespace Tolvek.Engine.World;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh = null) : Component
{
    internal static readonly List<MeshRenderer> Active = [];

    /// <summary>For each mesh, how many renderers hold it that have woken and are not destroyed, shown or not.</summary>
    private static readonly Dictionary<Mesh, int> Holders = [];

    private Mesh? _mesh = mesh;
    private bool _holds;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (_holds)
            {
                Release(_mesh);
                Hold(value);
            }
            _mesh = value;
        }
    }

    /// <summary>Multiplies the mesh's colours for this renderer alone. An alpha below 1 makes it see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Promises that the node rarely moves, so that its shadow is drawn once and kept.</summary>
    public bool IsStatic { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Values that take the place of <see cref="ShaderValues.Global"/> for this renderer.</summary>
    public ShaderValues? Values { get; set; }

    /// <summary>The mesh's box in the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    /// <summary>
    /// Whether a renderer in a loaded scene may still show the mesh, now or once it is switched on again. A mesh that none holds
    /// belongs to a scene that has gone.
    /// </summary>
    public static bool IsHeld(Mesh mesh) => Holders.ContainsKey(mesh);

    /// <summary>
    /// Grows each time the last renderer that held a mesh lets go of it, so that a renderer on the graphics card learns when to
    /// look for copies that nothing can show any more.
    /// </summary>
    public static int LetGo { get; private set; }

    protected override void Awake()
    {
        _holds = true;
        Hold(_mesh);
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnDestroy()
    {
        _holds = false;
        Release(_mesh);
    }

    private static void Hold(Mesh? mesh)
    {
        if (mesh is not null)
            Holders[mesh] = Holders.GetValueOrDefault(mesh) + 1;
    }

    private static void Release(Mesh? mesh)
    {
        if (mesh is null || !Holders.TryGetValue(mesh, out var count))
            return;
        if (count > 1)
            Holders[mesh] = count - 1;
        else
        {
            Holders.Remove(mesh);
            LetGo++;
        }
    }
}
