/*
 * Reads the element's rail points on each HandleElementData call and derives the load state, the
 * visibility and the placement from them. Either all points count or just the wired indices, which
 * Awake prepares. A change of IsEmpty also plays the unload animation, if one is registered.
 */
using Quarrin.Model.Trains;
using Quarrin.Trains;

namespace Quarrin.ViewModels.Trains;

/// <summary>Stands a car at the mean of its rail points, and tells whether it is on the map and whether it is loaded.</summary>
public sealed class MiddlePointTrainElementViewModel : SeparateElementViewModel
{
    /// <summary>
    /// When false, indexOfRailPointsToUse needs at least one index, each valid for the element's
    /// points; otherwise the -1 defaults below would be used as indices.
    /// </summary>
    [Wired]
    internal bool isUseAllPoints = true;

    [Wired]
    internal int[] indexOfRailPointsToUse = [];

    [Wired]
    internal TrainUnloadAnimationConnector? _animationConnector;

    private ITrainUnloadAnimation? _trainUnloadAnimation;
    private bool _isEmpty;
    private bool _isActive;
    private bool _isAnimated;
    private int _indexOfFirstElement = -1;
    private int _indexOfLastElement = -1;
    /// <summary>
    /// Refilled on each call and reused, which spares an array per car and frame; its contents hold
    /// only until the next call.
    /// </summary>
    private PointOnRailsPositionData[] _handledPoints = [];

    public bool IsEmpty
    {
        get => _isEmpty;
        private set
        {
            // The same value arrives frame after frame, so without this return the animation would
            // restart each time.
            if (_isEmpty == value)
                return;
            _isEmpty = value;
            if (_isAnimated)
                _trainUnloadAnimation!.PlayAnimation();
            OnPropertyChanged();
        }
    }

    public bool IsActive
    {
        get => _isActive;
        private set => SetField(ref _isActive, value);
    }

    public void RegisterAnimation(ITrainUnloadAnimation animation) => (_trainUnloadAnimation, _isAnimated) = (animation, true);

    public override void HandleElementData(TrainModel train, TrainElementData element, bool isFaked)
    {
        var points = element.PointOnRailsPositionData;
        var front = isUseAllPoints ? points[0] : points[_indexOfFirstElement];
        var rear = isUseAllPoints ? points[^1] : points[_indexOfLastElement];
        IsEmpty = element.IsEmpty;
        // Visible from the moment the rearmost used point has started until the foremost one has
        // returned to the station.
        IsActive = !rear.IsNotStarted && !front.IsReturnedToStation;
        // Something else moves a faked car, so its node must keep its position and rotation.
        if (isFaked)
            return;

        var used = UsedPoints(points);
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var i = 0; i < used.Length; i++)
        {
            train.GetNode(used[i]).GetPositionAndRotation(used[i].SegmentInterpolation, out var at, out var facing);
            position += at;
            // Weights of 1, 1/2, 1/3 and so on make a running mean, and the first one replaces the
            // identity entirely. Yaws of 0, 30 and 60 degrees give 0, then 15, then 30.
            rotation = Quaternion.Slerp(rotation, facing, 1f / (i + 1));
        }
        Node.Position = position / used.Length;
        Node.Rotation = rotation;
    }

    protected override void Awake()
    {
        if (_animationConnector is not null)
            RegisterAnimation(_animationConnector);
        if (indexOfRailPointsToUse.Length == 0)
            return;
        // Min and Max find the front and rear points whatever order the indices are wired in.
        _indexOfFirstElement = indexOfRailPointsToUse.Min();
        _indexOfLastElement = indexOfRailPointsToUse.Max();
        _handledPoints = new PointOnRailsPositionData[indexOfRailPointsToUse.Length];
    }

    private PointOnRailsPositionData[] UsedPoints(PointOnRailsPositionData[] points)
    {
        if (isUseAllPoints)
            return points;
        for (var i = 0; i < indexOfRailPointsToUse.Length; i++)
            _handledPoints[i] = points[indexOfRailPointsToUse[i]];
        return _handledPoints;
    }
}
