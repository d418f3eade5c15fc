/*
 * Shows a granted locomotive in the depot, points the depot camera at it and plays the timeline of
 * its grant. Show turns on the nodes and switches to the framing camera, Play changes to the
 * opening camera and runs the timeline, and Hide or ResetItem ends the display. Awake starts the
 * item switched off, so nothing is seen until Show is called.
 */
using Quarrin.CameraModule.States;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Audio.Impl;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>A locomotive won from a loot box, as the depot shows it and plays its grant.</summary>
public sealed class LocomotiveLootBoxItemView : Component
{
    [Inject]
    private readonly IDepotCameraState _depotCamera = null!;

    [Inject]
    private readonly ICinematic _cinematic = null!;

    [Wired]
    internal Node root = null!;

    [Wired]
    internal Node movablePart = null!;

    [Wired]
    internal TrainLootBoxCameraState virtualCamera = null!;

    [Wired]
    internal VirtualCamera openVirtualCamera = null!;

    [Wired]
    internal TimelineDirector upgradeTimeline = null!;

    [Wired]
    internal List<AudioEvent> stopEvents = [];

    public Node Root => root;

    public void Show()
    {
        SetActiveRoot(true);
        SetActiveMovablePart(true);
        // Reading CurrentCamera also measures the feature's current meshes and enables the chosen
        // camera, so the feature must already hold this item.
        SwitchCamera(virtualCamera.CurrentCamera);
    }

    /// <summary>
    /// The returned task is the cinematic's own, so a caller can await the end of the timeline.
    /// </summary>
    public Task Play()
    {
        SwitchCamera(openVirtualCamera);
        return _cinematic.PlayCinematic(upgradeTimeline);
    }

    /// <summary>
    /// Leaves the root active and switches off only the movable part, whereas ResetItem switches
    /// off both.
    /// </summary>
    public void Hide()
    {
        StopSounds();
        SetActiveMovablePart(false);
    }

    public void ResetItem()
    {
        StopSounds();
        SetActiveRoot(false);
        SetActiveMovablePart(false);
    }

    public void StopSounds()
    {
        foreach (var stop in stopEvents)
            stop.Post(Node);
    }

    public void SetActiveRoot(bool value) => root.SetActive(value);

    public void SetActiveMovablePart(bool value) => movablePart.SetActive(value);

    public void SwitchCamera(VirtualCamera camera) => _depotCamera.SwitchToVirtualCamera(camera);

    public List<MeshRenderer> GetVisual() => root.GetAllInChildren<MeshRenderer>(includeInactive: true);

    protected override void Awake()
    {
        SetActiveRoot(false);
        SetActiveMovablePart(false);
    }
}
