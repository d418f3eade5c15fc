/*
 * Shows a view, then sets its camera, then records the id, so a failed ShowView leaves camera and
 * Current as they were. An empty id shows no view but still sets the camera.
 */
using Quarrin.Model.CameraModels;
using Quarrin.Startup.Loading;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.ViewStateMachine.Impl;

/// <summary>Shows the scene behind the UI and then sets its camera.</summary>
public sealed class GameViewService(IGameViewsManager views, ProgressLoading progress, ViewStateCameraService cameras)
{
    public string? Current { get; private set; }

    public bool IsViewNeedToUnload(string viewId) => views.IsViewNeedToUnload(viewId);

    public async Task Switch(string? viewId, CameraType cameraType)
    {
        // Read before the await, as the start-up may end meanwhile. A switch begun during it
        // leaves the progress alone.
        var isStartingUp = progress.InProgress;
        if (!string.IsNullOrEmpty(viewId))
            await views.ShowView(viewId, progress);
        cameras.ActivateCameraState(cameraType);
        Current = viewId;
        if (!isStartingUp)
            progress.Clear();
    }
}
