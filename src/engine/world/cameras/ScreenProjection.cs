namespace Tolvek.Engine.World;

/// <summary>A camera's projection as it stood when taken, for projecting many points without reading the camera again for each.</summary>
public readonly struct ScreenProjection(CameraPose pose, Vector2 screenSize)
{
    private readonly Vector3 _position = pose.Position;
    private readonly Quaternion _toView = Quaternion.Conjugate(pose.Rotation);
    private readonly float _spread = pose.Spread;
    private readonly Vector2 _screenSize = screenSize;

    /// <summary>From (0, 0) at the bottom left to (1, 1); z is the distance in front of the camera.</summary>
    public Vector3 ToViewport(Vector3 world)
    {
        var view = Vector3.Transform(world - _position, _toView);
        var height = 2 * _spread * (view.Z == 0 ? float.Epsilon : view.Z);
        return new(0.5f + view.X / (height * _screenSize.X / _screenSize.Y), 0.5f + view.Y / height, view.Z);
    }

    /// <summary>In pixels from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 ToScreen(Vector3 world) => ToViewport(world) * new Vector3(_screenSize, 1);
}
