namespace Tolvek.Engine.World;

/// <summary>The directional light. It shines along its node's forward direction; the first enabled one lights the world.</summary>
public sealed class Sun : Component
{
    public static readonly Color Daylight = new(0.68f, 0.57f, 0.40f);

    private static readonly List<Sun> Active = [];

    public static Sun? Current => Active.Count > 0 ? Active[0] : null;

    public Color Color { get; set; } = Daylight;
    public float Intensity { get; set; } = 1;
    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
