namespace Quarrin.Presenters.Orders;

/// <summary>Moves the gameplay camera to and from the points and stages of orders; an empty camera name moves nothing.</summary>
public interface IOrdersFocus
{
    Task FocusCameraOnFocusPointAfterOpenStage(string? unfocusCamera, string? closeCamera);
    Task FocusCameraOnOrderPoint(string? cameraName);
    Task FocusCameraOnStageBefore(string? cameraName);
    Task FocusCameraOnStageAfter(string? cameraName);
    Task UnfocusCameraFromOrderPoint(string? cameraName);

    /// <summary>The camera's way back from an order whose window is closed, which leaves the HUD to the player as it flies.</summary>
    Task ReturnCameraFromOrderPoint(string? cameraName);
}
