/*
 * Turns the wired corner points into closed rings of border lines, which CameraBorderProcessor
 * tests the view against. A camera finds them through the CameraBorderDataProvider on its own
 * node.
 */
namespace Quarrin.CameraModule.Core;

/// <summary>The map's two border polygons, as lines, built once when the scene starts.</summary>
public sealed class MapCameraBorderProvider : Component, ICameraBorderDataProvider
{
    private readonly List<BorderLine> _softBorders = [];
    private readonly List<BorderLine> _hardBorders = [];

    [Wired]
    internal MapBorderSettings borderSettings = null!;

    [Wired]
    internal CameraBorderParameters borderParameters = null!;

    public IMapBorderSettings BorderSettings => borderSettings;
    public IReadOnlyList<BorderLine> SoftBorders => _softBorders;
    public IReadOnlyList<BorderLine> HardBorders => _hardBorders;

    protected override void Awake() => CreateBorder();

    /// <summary>
    /// Clears both lists before filling them, so a repeated call rebuilds the rings instead of
    /// doubling them. BorderLine also sets the height of each corner node to zero.
    /// </summary>
    public void CreateBorder()
    {
        _softBorders.Clear();
        _hardBorders.Clear();
        FillBorders(_softBorders, borderParameters.SoftBorderPoints);
        FillBorders(_hardBorders, borderParameters.HardBorderPoints);
    }

    private static void FillBorders(List<BorderLine> lines, List<Node> points)
    {
        // The remainder joins the last point to the first: three points give 0-1, 1-2 and 2-0. An
        // empty list gives no lines.
        for (var i = 0; i < points.Count; i++)
            lines.Add(new BorderLine(points[i], points[(i + 1) % points.Count]));
    }
}

/// <summary>Bounds the virtual camera on its node by the map's borders.</summary>
public sealed class CameraBorderDataProvider : Component
{
    [Wired]
    internal MapCameraBorderProvider? provider;

    /// <summary>
    /// Gives null for a missing or destroyed provider, and the border processor then leaves the
    /// view unbounded.
    /// </summary>
    public ICameraBorderDataProvider? Provider => provider.IsAlive() ? provider : null;
}
