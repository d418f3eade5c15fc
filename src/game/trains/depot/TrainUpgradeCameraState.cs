/*
 * Picks the tablet or phone camera for the locomotive being upgraded and frames its mesh. The
 * framing is done in OnEnable, from the upgrade feature's current mesh, while CurrentCamera only
 * makes the choice and moves nothing.
 */
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>Frames the locomotive being upgraded with the tablet's or the phone's camera.</summary>
public sealed class TrainUpgradeCameraState : Component
{
    [Inject]
    private readonly ILocomotivesUpgradeViewFeature _feature = null!;

    [Wired]
    internal Node[] boundsPoints = [];

    [Wired]
    internal VirtualCamera _tabletCamera = null!;

    [Wired]
    internal VirtualCamera _phoneCamera = null!;

    private Bounds _bounds;

    public bool IsTablet => DepotScreen.IsTablet();

    public VirtualCamera CurrentCamera => IsTablet ? _tabletCamera : _phoneCamera;

    public void OnChangeView(MeshRenderer? mesh)
    {
        // Without a mesh, the cameras and points stay where they were.
        if (mesh is null)
            return;
        _bounds = mesh.Bounds;
        _tabletCamera.Node.Position = _phoneCamera.Node.Position;
        if (boundsPoints.Length < 2)
            return;
        // The first point takes the highest corner on all axes and the second the lowest, so
        // together they span the whole mesh.
        boundsPoints[0].Position = _bounds.Max;
        boundsPoints[1].Position = _bounds.Min;
    }

    protected override void OnEnable()
    {
        _tabletCamera.Node.SetActive(IsTablet);
        _phoneCamera.Node.SetActive(!IsTablet);
        OnChangeView(_feature.CurrentVisualMesh);
    }
}
