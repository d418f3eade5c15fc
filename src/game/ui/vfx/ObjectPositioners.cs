/*
 * Moves a node along a path from a single progress number. A walker reads its positioner's
 * interpolationValue in every Update, and HandleLerp turns it into a position; SetupPositions
 * gives the walker new ends and rewinds it. The line walker moves objectToPosition, while the
 * spline walker moves its own node.
 */
using Quarrin.UiLibrary.Splines;
using Tolvek.Core.Ui;

namespace Quarrin.UiLibrary.Vfx;

/// <summary>The progress of a flight, from 0 to 1, written by the object's animation.</summary>
public sealed class ObjectPositioner : Component
{
    [Wired]
    internal float interpolationValue;

    public float InterpolationValue
    {
        get => interpolationValue;
        set => interpolationValue = value;
    }

    public void ResetValue() => interpolationValue = 0;
}

/// <summary>Turns a flight's progress into a place.</summary>
public abstract class ObjectPositionerBaseWalker : Component
{
    [Wired]
    internal ObjectPositioner positioner = null!;

    [Wired]
    internal Node objectToPosition = null!;

    public void SetupPositions(Vector3[] points)
    {
        HandleSetupPositions(points);
        // Rewound after the ends are set and before HandleLerp, so the object jumps to the new
        // start at once instead of showing for a frame where the last flight left it.
        positioner.interpolationValue = 0;
        HandleLerp();
    }

    protected abstract void HandleSetupPositions(Vector3[] points);

    protected abstract void HandleLerp();

    /// <summary>
    /// A reused object would otherwise come back with the progress its last flight ended on.
    /// </summary>
    protected override void OnEnable() => positioner.interpolationValue = 0;

    protected override void Update() => HandleLerp();
}

/// <summary>Flies along a straight line.</summary>
public sealed class ObjectPositionerLineWalker : ObjectPositionerBaseWalker
{
    [Wired]
    internal Node lerpFrom = null!;

    [Wired]
    internal Node lerpTo = null!;

    protected override void HandleSetupPositions(Vector3[] points)
    {
        // Needs at least two points; further ones are ignored.
        lerpFrom.Position = points[0];
        lerpTo.Position = points[1];
    }

    protected override void HandleLerp()
    {
        // Progress beyond the range is held at the ends: flying from x 10 to x 30, 0.25 gives 15
        // and 1.2 gives 30.
        var t = Math.Clamp(positioner.interpolationValue, 0, 1);
        objectToPosition.Position = lerpFrom.Position + (lerpTo.Position - lerpFrom.Position) * t;
    }
}

/// <summary>Flies along a spline whose first control points take the flight's ends.</summary>
public sealed class ObjectPositionerSplineWalker : ObjectPositionerBaseWalker
{
    [Wired]
    internal UISpline spline = null!;

    [Wired]
    internal Node[] _points = [];

    private UISplinePathData? _path;

    public void CreatePath() => _path = new(spline);

    protected override void Start() => CreatePath();

    protected override void HandleSetupPositions(Vector3[] points)
    {
        // The shorter array sets the count: two ends given to a spline of four nodes move the
        // first two and leave the others in place.
        for (var i = 0; i < Math.Min(points.Length, _points.Length); i++)
            _points[i].Position = points[i];
        // Rebuilt only after the nodes have moved, so that the path is made from the new ends.
        CreatePath();
    }

    protected override void HandleLerp()
    {
        // There is no path before Start, CreatePath or the first SetupPositions.
        if (_path is null)
            return;
        var point = _path.GetPoint(positioner.interpolationValue);
        Node.Position = new(point.X, point.Y, 0);
    }
}

public sealed class ObjectPositionerSplineWalkerCollection : ViewModelBehaviour
{
    [Wired]
    internal List<ObjectPositionerSplineWalker> _walkers = [];

    public void CreatePath() => _walkers.ForEach(walker => walker.CreatePath());
}
