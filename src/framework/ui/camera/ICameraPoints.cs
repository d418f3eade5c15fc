using Tolvek.Core.Camera.Components;

namespace Tolvek.Core.Camera.Api;

/// <summary>The named places that cameras can be sent to.</summary>
public interface ICameraPoints
{
    IReadOnlyList<CameraControlPoint> Points { get; }

    CameraControlPoint? Get(string id);
}

public interface ICameraControlPoint
{
    string Id { get; }
}
