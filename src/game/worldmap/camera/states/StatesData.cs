namespace Quarrin.CameraModule.States.StatesData;

/// <summary>Where the station camera's control point goes, and its zoom from 0 to 1.</summary>
public sealed record StationCameraData(Vector3 Position, float Zoom);

/// <summary>A pose for the region camera, as callers describe one.</summary>
public sealed record PresetData(Vector3 Position, float Zoom);
