namespace Tolvek.Engine.World;

/// <summary>
/// The eye through which the world is drawn. Screen points are pixels and viewport points run from 0 to 1,
/// both from the bottom left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Active = [];

    /// <summary>The camera that fills the window: of the enabled ones that are no overlay, the one enabled last.</summary>
    public static Camera? Main => Active.FindLast(static camera => !camera.IsOverlay);

    public float FieldOfView { get; set; } = CameraPose.DefaultFieldOfView;
    public float NearClip { get; set; } = 1;
    public float FarClip { get; set; } = 2000;
    public Color Background { get; set; } = new(0.62f, 0.78f, 0.90f);
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Marks the camera of the UI, which lies over the world's picture and draws no meshes.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>The overlay cameras that lie over this one.</summary>
    public List<Camera> Stack { get; } = [];

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    public CameraPose Pose
    {
        get => new(Node.Position, Node.Rotation, FieldOfView);
        set => (Node.Position, Node.Rotation, FieldOfView) = value;
    }

    private static Vector2 ScreenSize => Ui.Screen.Size;

    public Ray ViewportPointToRay(Vector2 point) => Pose.RayThrough(point, Aspect);

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / ScreenSize);

    /// <summary>The projection as the camera stands now.</summary>
    public ScreenProjection Projection => new(Pose, ScreenSize);

    public Vector3 WorldToViewportPoint(Vector3 world) => Projection.ToViewport(world);

    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.ToScreen(world);

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var ray = ViewportPointToRay(new(point.X, point.Y));
        return ray.GetPoint(point.Z / Vector3.Dot(ray.Direction, Node.Forward));
    }

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / new Vector3(ScreenSize, 1));

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
