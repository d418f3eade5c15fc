using Tolvek.Core.Camera.Api;

namespace Tolvek.Core.Camera.Components;

/// <summary>A place for cameras, known to the camera module by its node's name.</summary>
public sealed class CameraControlPoint : Component, ICameraControlPoint
{
    private CameraPoints? _points;

    public string Id => Name;

    protected override void Awake()
    {
        _points = Scenes.Find<CameraPoints>();
        _points?.points.Add(this);
    }

    protected override void OnDestroy() => _points?.points.Remove(this);
}
