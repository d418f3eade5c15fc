namespace Quarrin.CameraModule.States.StatesData;

/// <summary>The camera to move to at the station, and whether the view stays there afterwards.</summary>
public sealed record FocusDataWithCamera(string FocusCameraName, bool KeepPositionAfterFocus);
