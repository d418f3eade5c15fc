using Quarrin.CameraModule.ToRework;

namespace Quarrin.Audio;

/// <summary>Keeps a node active while the camera is high, so that the snapshot components on it switch the mix.</summary>
public sealed class HeightAudioZoneTrigger : Component
{
    [Inject]
    private readonly ICameraHeightProvider _cameraHeight = null!;

    [Wired]
    internal float heightForTransition = 0;

    [Wired]
    internal Node snapshotTriggerGo = null!;

    protected override void Update() => snapshotTriggerGo.SetActive(_cameraHeight.GetCameraHeight() > heightForTransition);
}
