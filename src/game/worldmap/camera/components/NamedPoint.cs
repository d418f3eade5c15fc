namespace Quarrin.CameraModule.Points;

/// <summary>A place in the scene known by an id, which defaults to its node's name.</summary>
public class NamedPoint : Component
{
    [Wired]
    internal string? _id;

    public string Id => string.IsNullOrEmpty(_id) ? Name : _id;

    public void Init(string pointId) => _id = pointId;
}

/// <summary>A place that the camera can be focused on, found by its node's name.</summary>
public sealed class CameraFocusPoint : NamedPoint;
