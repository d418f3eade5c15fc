namespace Quarrin.UiLibrary.Splines;

/// <summary>A smooth curve through UI control points, sampled about every ten units.</summary>
public sealed class UISpline : Component
{
    private const float SampleSpacing = 10;

    [Wired]
    internal Rect[] controlPointsList = [];

    public List<Vector2> Compute()
    {
        if (controlPointsList.Length == 0)
            throw new InvalidOperationException($"The spline '{Name}' has no control points.");
        var path = new List<Vector2>();
        for (var segment = 0; segment < controlPointsList.Length - 1; segment++)
            path.AddRange(ComputeSegment(segment));
        path.Add(Point(controlPointsList.Length - 1));
        return path;
    }

    public Vector2[] ComputeSegment(int segment)
    {
        var (p0, p1, p2, p3) = (
            Point(ClampPos(segment - 1)),
            Point(segment),
            Point(ClampPos(segment + 1)),
            Point(ClampPos(segment + 2))
        );
        var count = (int)(Vector2.Distance(p1, p2) / SampleSpacing);
        if (count <= 0)
            return [];
        var samples = new Vector2[count];
        for (var i = 0; i < count; i++)
            samples[i] = GetPosition((float)i / count, p0, p1, p2, p3);
        return samples;
    }

    public int ClampPos(int index) => Math.Clamp(index, 0, controlPointsList.Length - 1);

    /// <summary>The uniform Catmull-Rom curve between p1 and p2.</summary>
    public static Vector2 GetPosition(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t);

    private Vector2 Point(int index)
    {
        var position = controlPointsList[index].Node.Position;
        return new(position.X, position.Y);
    }
}

/// <summary>Marks a node as a control point of a spline.</summary>
public sealed class UISplinePoint : Component;

/// <summary>The sampled path of a spline, read by position without interpolation.</summary>
public sealed class UISplinePathData(UISpline spline)
{
    private readonly List<Vector2> _points = spline.Compute();

    public Vector2 GetPoint(float position) => _points[(int)(Math.Clamp(position, 0, 1) * (_points.Count - 1))];
}

/// <summary>Stands at its position along a spline; an animation can drive the position.</summary>
public sealed class UISplineWalker : Component
{
    [Wired]
    internal float position;

    [Wired]
    internal UISpline spline = null!;

    private UISplinePathData? _splinePath;

    public float Position
    {
        get => position;
        set => position = value;
    }

    protected override void Start()
    {
        _splinePath = new(spline);
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (_splinePath is null)
            return;
        var point = _splinePath.GetPoint(position);
        Node.Position = new(point.X, point.Y, 0);
    }
}
