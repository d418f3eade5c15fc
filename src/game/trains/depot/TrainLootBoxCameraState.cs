/*
 * Chooses the tablet or phone camera for a granted locomotive and fits its framing to the
 * locomotive's size. Reading CurrentCamera does the work: it takes the meshes from the loot box
 * feature, moves the bounds points around them and enables the chosen camera.
 */
using Quarrin.Presenters.Trains;
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>Frames a granted locomotive with the tablet's or the phone's camera.</summary>
public sealed class TrainLootBoxCameraState : Component
{
    [Inject]
    private readonly ILocomotivesLootBoxViewFeature _feature = null!;

    [Wired]
    internal Node[] boundsPoints = [];

    [Wired]
    internal VirtualCamera _tabletCamera = null!;

    [Wired]
    internal VirtualCamera _phoneCamera = null!;

    private Bounds _bounds;

    public bool IsTablet => DepotScreen.IsTablet();

    public VirtualCamera CurrentCamera
    {
        get
        {
            OnChangeView(_feature.CurrentVisualMeshes);
            var camera = IsTablet ? _tabletCamera : _phoneCamera;
            camera.Enabled = true;
            return camera;
        }
    }

    public void OnChangeView(IReadOnlyList<MeshRenderer> meshes)
    {
        if (meshes.Count == 0)
            return;
        _bounds = DepotScreen.Enclosing(meshes);
        // Both cameras share the phone camera's position, and this happens even when there are too
        // few bounds points to place.
        _tabletCamera.Node.Position = _phoneCamera.Node.Position;
        var (centre, extent) = (_bounds.Center, _bounds.Extents);
        if (boundsPoints.Length < 2)
            return;
        // The two points mark opposite corners of the box. With centre (0, 2, 0) and extents (3,
        // 2, 1) they land at (-3, 4, 1) and (3, 0, -1).
        boundsPoints[0].Position = new(centre.X - extent.X, centre.Y + extent.Y, centre.Z + extent.Z);
        boundsPoints[1].Position = new(centre.X + extent.X, centre.Y - extent.Y, centre.Z - extent.Z);
    }

    protected override void OnEnable()
    {
        _tabletCamera.Node.SetActive(IsTablet);
        _phoneCamera.Node.SetActive(!IsTablet);
    }
}
