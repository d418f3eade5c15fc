using Tolvek.Core.Camera.Api;
using Tolvek.Core.Camera.Components;

namespace Tolvek.Core.Camera;

/// <summary>Lists the control points: those that the content names, then those that have registered themselves.</summary>
public class CameraPoints : CameraParameters, ICameraPoints
{
    [Wired]
    internal List<CameraControlPoint> points = [];

    public IReadOnlyList<CameraControlPoint> Points => points;

    public CameraControlPoint? Get(string id) => points.Find(point => point.Id == id);
}
