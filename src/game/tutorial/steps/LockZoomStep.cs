using Quarrin.Presenters.WorldMap;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Keeps the player's zoom from moving the camera away from what a page talks about.</summary>
public sealed class LockZoomStep(ICameraZoomPresenter cameraZoomPresenter) : DeferredTutorialStep
{
    public LockZoomStep LockZoom()
    {
        Store(cameraZoomPresenter.LockZoom, "zoom is locked");
        return this;
    }

    public LockZoomStep UnlockZoom()
    {
        Store(cameraZoomPresenter.UnlockZoom, "zoom is unlocked");
        return this;
    }
}
