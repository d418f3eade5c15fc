using Quarrin.CameraModule.States;
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;

namespace Quarrin.ViewLayer.PresentersLayer.OrdersContent;

/// <summary>Flies the map camera to and from the cameras of order points and stages, and keeps the UI locked until it has arrived.</summary>
public sealed class OrdersFocus(IGameplayCameraState gameplayCamera, ILockUiFeature lockUi) : IOrdersFocus
{
    public Task FocusCameraOnOrderPoint(string? cameraName) =>
        string.IsNullOrEmpty(cameraName) ? Task.CompletedTask : Fly(gameplayCamera.ActivateFocusState(new(cameraName)));

    public Task UnfocusCameraFromOrderPoint(string? cameraName) =>
        string.IsNullOrEmpty(cameraName) ? Task.CompletedTask : Fly(gameplayCamera.ActivateUnfocusState(new(cameraName)));

    public Task ReturnCameraFromOrderPoint(string? cameraName) =>
        string.IsNullOrEmpty(cameraName) ? Task.CompletedTask : gameplayCamera.ActivateUnfocusState(new(cameraName));

    public Task FocusCameraOnFocusPointAfterOpenStage(string? unfocusCamera, string? closeCamera) =>
        UnfocusCameraFromOrderPoint(string.IsNullOrEmpty(unfocusCamera) ? closeCamera : unfocusCamera);

    public Task FocusCameraOnStageBefore(string? cameraName) => FocusCameraOnOrderPoint(cameraName);

    public Task FocusCameraOnStageAfter(string? cameraName) => FocusCameraOnOrderPoint(cameraName);

    /// <summary>The lock goes when the camera arrives, and also when its move fails.</summary>
    private async Task Fly(Task flight)
    {
        using var locked = lockUi.Lock();
        await flight;
    }
}
