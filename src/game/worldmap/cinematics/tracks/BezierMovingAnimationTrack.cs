/*
 * Moves a bound node along a single Bezier curve whose control points are scene nodes. The track
 * resolves its point references when the mixer is made and hands them over through Initialize,
 * which must come before the first frame. On the first frame with a live target the mixer records
 * the target's state and builds a BezierCurve; later frames only evaluate it. When the graph is
 * destroyed, the mixer applies the post-playback state and removes its helper node.
 */
using Tolvek.Engine.Animation;

namespace Timeline.Animations;

/// <summary>Moves its bound object along a Bezier curve through up to ten points while one of its clips runs.</summary>
public sealed class BezierMovingAnimationTrack : TimelineTrack
{
    private readonly List<Node> _points = [];

    public BezierMovingAnimationTrack(Node? target = null) => Binding = target;

    public ExposedReference<Node> bezierPoint0 { get; init; }
    public ExposedReference<Node> bezierPoint1 { get; init; }
    public ExposedReference<Node> bezierPoint2 { get; init; }
    public ExposedReference<Node> bezierPoint3 { get; init; }
    public ExposedReference<Node> bezierPoint4 { get; init; }
    public ExposedReference<Node> bezierPoint5 { get; init; }
    public ExposedReference<Node> bezierPoint6 { get; init; }
    public ExposedReference<Node> bezierPoint7 { get; init; }
    public ExposedReference<Node> bezierPoint8 { get; init; }
    public ExposedReference<Node> bezierPoint9 { get; init; }
    public PostPlaybackState postPlaybackState { get; init; } = PostPlaybackState.LeaveAsIs;
    public bool StartMovingFromCurrentPosition { get; init; } = true;

    public BezierMovingAnimationTrack During(double start, double duration)
    {
        Clip(start, duration, new BezierMovingClip());
        return this;
    }

    /// <summary>Refills the shared list with the points that resolve, in order; the others are skipped.</summary>
    public List<Node> GetPoints(TimelineGraph graph)
    {
        _points.Clear();
        ExposedReference<Node>[] references =
        [
            bezierPoint0,
            bezierPoint1,
            bezierPoint2,
            bezierPoint3,
            bezierPoint4,
            bezierPoint5,
            bezierPoint6,
            bezierPoint7,
            bezierPoint8,
            bezierPoint9,
        ];
        foreach (var reference in references)
            if (reference.Resolve(graph) is { } point)
                _points.Add(point);
        // The caller gets this very list, not a copy, so another call changes what a mixer holds
        // if it has not yet built its curve.
        return _points;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph)
    {
        var mixer = new BezierMovingAnimationMixerBehaviour();
        mixer.Initialize(postPlaybackState, GetPoints(graph), StartMovingFromCurrentPosition);
        return mixer;
    }
}

/// <summary>A span of the path: its own time, from 0 to its duration, runs the curve from start to end.</summary>
public sealed class BezierMovingClip : ClipAsset
{
    public override bool CanBlend => false;
}

/// <summary>
/// Builds the curve at the first frame of its graph, from where the object then stands, and places the object by the first clip
/// that runs; clips are not blended.
/// </summary>
public sealed class BezierMovingAnimationMixerBehaviour : TimelineBehaviour
{
    private bool _isInit;
    private bool _isMovingFromCurrentPosition;
    private List<Node> _bezierPoints = [];
    private PostPlaybackState _postPlaybackState = PostPlaybackState.LeaveAsIs;
    private bool _isActiveOnInit;
    private Vector3 _positionOnInit;
    private BezierCurve? _bezierCurve;
    private Node? _target;
    private Node? _objectStartPosition;

    public void Initialize(PostPlaybackState postPlaybackState, List<Node> points, bool startFromCurrentPosition) =>
        (_postPlaybackState, _bezierPoints, _isMovingFromCurrentPosition) = (postPlaybackState, points, startFromCurrentPosition);

    /// <summary>
    /// Puts a helper node at the target's present place ahead of the authored points, so the curve
    /// begins there without a jump: two authored points then give three control points. With the
    /// option off, the authored list is returned as it is.
    /// </summary>
    public List<Node> GetPoints(Node target)
    {
        if (!_isMovingFromCurrentPosition)
            return _bezierPoints;
        if (!_objectStartPosition.IsAlive())
        {
            _objectStartPosition = new Node($"BezierStart_{target.Name}");
            (target.Scene ?? Scenes.Active).Add(_objectStartPosition);
        }
        _objectStartPosition.LocalScale = target.LocalScale;
        _objectStartPosition.Position = target.Position;
        _objectStartPosition.Rotation = target.Rotation;
        return [_objectStartPosition, .. _bezierPoints];
    }

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (binding is not Node target || !target.IsAlive())
            return;
        if (!_isInit)
        {
            // The position is recorded before the target is first moved, so Revert has the
            // starting place to return to.
            _bezierCurve = new BezierCurve(GetPoints(target));
            (_isInit, _isActiveOnInit, _positionOnInit) = (true, target.ActiveInHierarchy, target.Position);
        }
        _target = target;
        foreach (var input in node.Inputs)
        {
            if (input.Weight <= 0)
                continue;
            // Progress is the share of the clip that has passed: 1.5 seconds into a 6 second clip
            // gives 0.25. With no running clip this is not reached, and the target stays where it
            // was last put.
            target.Position = _bezierCurve!.GetPosition((float)(input.Time / input.Duration));
            return;
        }
    }

    public override void OnGraphDestroy()
    {
        if (!_target.IsAlive())
            return;
        // LeaveAsIs matches no case, so position and active flag stay as they are; Active and
        // Inactive leave the position alone too.
        switch (_postPlaybackState)
        {
            case PostPlaybackState.Active:
                _target.SetActive(true);
                break;
            case PostPlaybackState.Inactive:
                _target.SetActive(false);
                break;
            case PostPlaybackState.Revert:
                _target.SetActive(_isActiveOnInit);
                _target.Position = _positionOnInit;
                break;
        }
        _isInit = false;
        if (_objectStartPosition.IsAlive())
            _objectStartPosition.DestroyNow();
    }
}

/// <summary>A Bezier curve over points read once, when it is made; evaluating it allocates nothing.</summary>
public sealed class BezierCurve
{
    /// <summary>
    /// One row per level of interpolation, each a point shorter than the last: three points give
    /// rows of 3, 2 and 1. Row 0 keeps the control points; the others are scratch space that each
    /// evaluation overwrites.
    /// </summary>
    private readonly Dictionary<int, Vector3[]> _results = [];
    private readonly int _count;

    public BezierCurve(IReadOnlyList<Node> points)
    {
        _count = points.Count;
        for (var level = 0; level < _count; level++)
            _results[level] = new Vector3[_count - level];
        for (var i = 0; i < _count; i++)
            _results[0][i] = points[i].Position;
    }

    public Vector3 GetPosition(float t)
    {
        // There is no last row to read without points. A single point skips the loop below and is
        // returned itself.
        if (_count == 0)
            return Vector3.Zero;
        t = Math.Clamp(t, 0, 1);
        // De Casteljau's algorithm: each row blends neighbouring points of the row before by t
        // until one is left. For x values 0, 10 and 10 at t 0.5, the rows become 5 and 10, then
        // 7.5.
        for (var level = 0; level < _count - 1; level++)
        {
            var (from, to) = (_results[level], _results[level + 1]);
            for (var j = 0; j < _count - level - 1; j++)
                to[j] = from[j] + t * (from[j + 1] - from[j]);
        }
        return _results[_count - 1][0];
    }
}
