/*
 * Keeps position and rotation on the node itself and zoom in a field. Setters write first and
 * notify afterwards, so a handler reads the new value. Assigning an equal value still notifies,
 * and setting both position and rotation raises the shared event twice.
 */
using Tolvek.Core.Camera.Api;

namespace Tolvek.Core.Camera;

/// <summary>The camera rig's position, rotation and zoom, each of which announces every assignment.</summary>
public class CameraParameters : Component, ICameraRoot, ICameraParameters
{
    [Wired]
    internal float zoom = 1;

    public event Action? OnTransformChanged;
    public event Action? OnZoomChanged;

    public Vector3 Position
    {
        get => Node.Position;
        set
        {
            Node.Position = value;
            OnTransformChanged?.Invoke();
        }
    }

    public Quaternion Rotation
    {
        get => Node.Rotation;
        set
        {
            Node.Rotation = value;
            OnTransformChanged?.Invoke();
        }
    }

    public float Zoom
    {
        get => zoom;
        set
        {
            // An assignment of 1.7 is stored as 1 and still announced.
            zoom = Maths.Clamp01(value);
            OnZoomChanged?.Invoke();
        }
    }
}
