using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.UiLibrary;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Moves the map camera to a named point, with input blocked while it travels.</summary>
public sealed class CameraFocusStep(IGameplayCameraState gameplayCameraState, ILockUiFeature lockUiFeature) : DeferredTutorialStep
{
    public CameraFocusStep ToFocusCamera(string virtualCameraName)
    {
        Store(() => Locked(gameplayCameraState.ActivateFocusState, virtualCameraName), "switching to " + virtualCameraName);
        return this;
    }

    public CameraFocusStep ToUnfocusCamera(string virtualCameraName)
    {
        Store(() => Locked(gameplayCameraState.ActivateUnfocusState, virtualCameraName), "switching to " + virtualCameraName);
        return this;
    }

    /// <summary>
    /// Gives the map back to the player where the region's own camera stands, with no stop on the way: for a lesson declared done
    /// while it held the camera on a place.
    /// </summary>
    public CameraFocusStep ToGameplayCamera()
    {
        Store(gameplayCameraState.ActivateGameplayState, "switching to the region camera");
        return this;
    }

    /// <summary>The camera's return by itself, without an input lock, for a page to show while it travels.</summary>
    public Task ActivateUnfocusState(string virtualCameraName) =>
        gameplayCameraState.ActivateUnfocusState(new TargetFocusData(virtualCameraName));

    private async Task Locked(Func<TargetFocusData, Task> transition, string virtualCameraName)
    {
        using var _ = lockUiFeature.Lock();
        await transition(new TargetFocusData(virtualCameraName));
    }
}
