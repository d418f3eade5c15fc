namespace Quarrin.CameraModule.States.StatesData;

/// <summary>Names the camera to move to.</summary>
public sealed record TargetFocusData(string VirtualCameraName);
