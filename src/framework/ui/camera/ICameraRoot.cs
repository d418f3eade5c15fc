namespace Tolvek.Core.Camera.Api;

/// <summary>The place in the world that the camera rig hangs on.</summary>
public interface ICameraRoot
{
    Vector3 Position { get; set; }
    Quaternion Rotation { get; set; }
}

public interface ICameraParameters
{
    /// <summary>From 0 to 1.</summary>
    float Zoom { get; set; }
}
