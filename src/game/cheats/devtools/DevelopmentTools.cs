using Quarrin.CameraModule.Components;
using Tolvek.Engine.World;

namespace DevelopmentTools;

/// <summary>
/// Moves a development scene's camera: one touch, or a drag of the mouse off the UI, pans over the ground; two touches pinch the
/// zoom, and so does the wheel, since a mouse cannot pinch. Three touches move nothing.
/// </summary>
public sealed class CameraMover : Component
{
    internal const int s_defaultDpi = 264;
    private const float PanFactor = 2.5f;

    private bool _dragsMap;

    [Wired]
    internal Camera outputCamera = null!;

    [Wired]
    internal Node rootCameraTransform = null!;

    [Wired]
    internal CameraRigZoomExtension? zoomExtension;

    protected override void Update()
    {
        var touches = Input.Touches;
        if (touches.Count == 2)
            Pinch(
                touches[0].Position - touches[0].Delta,
                touches[1].Position - touches[1].Delta,
                touches[0].Position,
                touches[1].Position,
                Screen.Dpi
            );
        else if (touches.Count == 1)
            Pan(touches[0].Position - touches[0].Delta, touches[0].Position);
        else if (touches.Count == 0)
            Mouse();
    }

    private void Mouse()
    {
        // The wheel's share that the UI left, and a drag that did not start on the UI.
        if (Input.WasPressed(PointerButton.Left))
            _dragsMap = Pointer.HitTest(Input.PointerPosition) is null;
        if (Input.IsHeld(PointerButton.Left) && _dragsMap && Input.PointerDelta != Vector2.Zero)
            Pan(Input.PointerPosition - Input.PointerDelta, Input.PointerPosition);
        if (Input.WheelAxis != 0)
            ChangeZoom(-Input.WheelAxis);
    }

    internal void Pan(Vector2 previous, Vector2 current) =>
        rootCameraTransform.Position -= WorldDelta(outputCamera.Node.Position, previous, current) * PanFactor;

    /// <summary>Pinching in raises the zoom: the change is the fall in distance between the touches, in inches.</summary>
    internal void Pinch(Vector2 previousA, Vector2 previousB, Vector2 currentA, Vector2 currentB, float dpi)
    {
        var density = dpi > 0 ? dpi : s_defaultDpi;
        ChangeZoom((Vector2.Distance(previousA, previousB) - Vector2.Distance(currentA, currentB)) / density);
    }

    internal void ChangeZoom(float change)
    {
        if (zoomExtension is not null)
            zoomExtension.SetZoom(Math.Clamp(zoomExtension.CurrentZoom + change, 0, 1));
    }

    /// <summary>How far the ground under the pointer moved between two screen points, seen from the camera, across the ground.</summary>
    internal Vector3 WorldDelta(Vector3 camera, Vector2 previous, Vector2 current)
    {
        var delta = Term(camera, Ground(current)) - Term(camera, Ground(previous));
        return delta with { Y = 0 };
    }

    private Vector3 Ground(Vector2 screen)
    {
        var ray = outputCamera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
            return ray.Origin;
        // The line runs on backwards when the ground lies behind the camera.
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    private static Vector3 Term(Vector3 camera, Vector3 point)
    {
        var offset = point - camera;
        var distance = offset.Length();
        var lengths = distance * 1;
        var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(-offset, Vector3.UnitY) / lengths, -1, 1));
        var direction = distance <= 1e-5f ? Vector3.Zero : offset / distance;
        return distance * MathF.Cos(angle) * direction;
    }
}

/// <summary>The content loader of a development scene, which loads from the engine's assets at once.</summary>
public static class ViewerContent
{
    public static void BindLoader(Container container)
    {
        container.BindAll<ZodiDovovodez.Core.ResourcesAssetsFactory>();
        container.BindAll<Quarrin.ViewLayer.ViewServices.ContentLoader.ContentLoaderFeatureWrapper>();
        container.Bind<Quarrin.ContentLoader.IContentLoaderFeature, Quarrin.ViewLayer.ViewServices.ContentLoader.ContentLoader>();
    }
}

/// <summary>How a development scene without the camera module switches cameras: the live one is that of the highest priority.</summary>
public static class ViewerCameras
{
    public static void Focus(VirtualCamera camera) =>
        camera.Priority =
            Scenes.Loaded.SelectMany(scene => scene.FindAll<VirtualCamera>(includeInactive: true)).Max(other => other.Priority)
            + 1;
}

/// <summary>A button for each managed object of a development scene, which switches it on and off and says which it is.</summary>
public sealed class DevelopmentUi : Component
{
    internal List<Node> managedObjects = [];

    [Wired]
    internal Template buttonTemplate = null!;

    [Wired]
    internal Node buttonParent = null!;

    protected override void Awake()
    {
        foreach (var managed in managedObjects)
        {
            var copy = buttonTemplate.Instantiate(buttonParent);
            copy.SetActive(true);
            var label = copy.GetInChildren<Text>(includeInactive: true);
            void Write()
            {
                if (label is not null)
                    label.Value = $"{managed.Name} : {(managed.ActiveSelf ? "ON" : "OFF")}";
            }
            Write();
            copy.GetInChildren<Button>(includeInactive: true)
                ?.OnClick.AddListener(() =>
                {
                    managed.SetActive(!managed.ActiveSelf);
                    Write();
                });
        }
    }
}

/// <summary>A button for each quality level, in order, which selects it.</summary>
public sealed class QualitySwitcher : Component
{
    [Wired]
    internal Template templateButton = null!;

    [Wired]
    internal Node buttonParent = null!;

    protected override void Awake()
    {
        foreach (var level in Enum.GetValues<QualityLevel>())
        {
            var copy = templateButton.Instantiate(buttonParent);
            if (copy.GetInChildren<Text>() is { } text)
                text.Value = level.ToString();
            copy.GetInChildren<Button>()?.OnClick.AddListener(() => Quality.Level = level);
            copy.SetActive(true);
        }
    }
}

/// <summary>
/// Leaves a development scene to its own object: every behaviour of the game's and the framework's code in the loaded scenes that
/// is not on this object or below it is destroyed when it wakes; the engine's own components, which draw and lay out, stay.
/// </summary>
public sealed class ScriptsDisabler : Component
{
    protected override void Awake()
    {
        foreach (var scene in Scenes.Loaded)
        foreach (var component in scene.FindAll<Component>(includeInactive: true))
            if (component.GetType().Assembly != typeof(Component).Assembly && !component.Node.IsInside(Node))
                component.Destroy();
    }
}
