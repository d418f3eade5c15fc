/*
 * Displays the model of the locomotive being upgraded and plays the timeline of the upgrade. Show
 * activates the nodes and hands the depot camera the one chosen by the camera state, while
 * ResetItem posts the stop events and switches the nodes off. Awake runs the same reset, so the
 * item begins hidden.
 */
using Quarrin.CameraModule.States;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Audio.Impl;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>The selected locomotive's model in the depot, with the timeline that plays after an upgrade.</summary>
public sealed class LocomotiveUpgradeItemView : Component
{
    [Inject]
    private readonly IDepotCameraState _depotCamera = null!;

    [Inject]
    private readonly ICinematic _cinematic = null!;

    [Wired]
    internal Node root = null!;

    [Wired]
    internal Node model = null!;

    [Wired]
    internal TimelineDirector upgradeTimeline = null!;

    [Wired]
    internal List<AudioEvent> stopEvents = [];

    [Wired]
    internal TrainUpgradeCameraState upgradeCameraState = null!;

    /// <summary>
    /// True from the start of Play until its timeline ends or fails; the upgrade feature reads it
    /// to ignore a request made meanwhile.
    /// </summary>
    public bool IsPlaying { get; private set; }

    public Node Model => model;

    public void Show()
    {
        root.SetActive(true);
        SetActiveModel(true);
        _depotCamera.SwitchToVirtualCamera(upgradeCameraState.CurrentCamera);
    }

    public async Task Play()
    {
        IsPlaying = true;
        try
        {
            await _cinematic.PlayCinematic(upgradeTimeline);
        }
        finally
        {
            // A failed timeline must not block every later upgrade animation.
            IsPlaying = false;
        }
    }

    /// <summary>
    /// IsPlaying is left as it is, since only the end of the awaited timeline in Play lowers it.
    /// </summary>
    public void ResetItem()
    {
        foreach (var stop in stopEvents)
            stop.Post(Node);
        root.SetActive(false);
        SetActiveModel(false);
    }

    public void SetActiveModel(bool value) => model.SetActive(value);

    /// <summary>
    /// Inactive children are searched too, so the mesh is found even while the model is switched
    /// off.
    /// </summary>
    public MeshRenderer? GetVisual() => model.GetInChildren<MeshRenderer>(includeInactive: true);

    protected override void Awake() => ResetItem();
}
