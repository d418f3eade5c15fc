using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Quarrin.Model.Routes;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Trains;

/// <summary>A train on the map.</summary>
public sealed class TrainModel
{
    [JsonProperty]
    private ConfigReference<LocomotiveConfig>? _locomotiveConfig;

    [JsonProperty]
    private ConfigReference<RegionConfig>? _regionConfig;

    public Guid Id;

    /// <summary>Only in old saves.</summary>
    public string? LocomotiveConfig;
    public string JobId = null!;
    public string RouteModelId = null!;

    /// <summary>The position within the current node, from 0 to 1.</summary>
    public float SegmentInterpolation;
    public int CurrentSegmentIndex;
    public int Capacity;
    public string ResourceId = null!;
    public TrainCenterData CenterData = null!;
    public List<TrainElementData> TrainElements = null!;
    public float StationMovingOffset;
    public bool IsStartedAsEmpty;
    public bool IsStopped;
    public float CurrentStopTime;
    public float CurrentSpeedRatio;

    [JsonIgnore]
    public RouteModel? CachedRoute;

    [JsonIgnore]
    public bool IsStationTrain;

    /// <summary>The rearmost node that the train held when the traffic was last resolved.</summary>
    [JsonIgnore]
    public int OccupiedFromIndex;

    [JsonIgnore]
    public LocomotiveConfig Config
    {
        get => _locomotiveConfig?.Instance!;
        set => _locomotiveConfig = value;
    }

    [JsonIgnore]
    public RegionConfig? Region
    {
        get => (_regionConfig ?? Config?.Region)?.Instance;
        set => _regionConfig = value;
    }

    /// <summary>The train's own rail points that the simulation reads every frame, found again whenever its cars or centre change.</summary>
    [JsonIgnore]
    private KeyPoints _points;

    [JsonIgnore]
    public bool IsReturnedToStation => TailPoint.IsReturnedToStation;

    /// <summary>The front point of the first car.</summary>
    [JsonIgnore]
    public PointOnRailsPositionData HeadPoint => Points.Head ?? TrainElements[0].PointOnRailsPositionData[0];

    /// <summary>The rear point of the last car.</summary>
    [JsonIgnore]
    public PointOnRailsPositionData TailPoint => Points.Tail ?? TrainElements[^1].PointOnRailsPositionData[^1];

    /// <summary>The point that <see cref="CenterData"/> names.</summary>
    [JsonIgnore]
    public PointOnRailsPositionData CenterPoint =>
        Points.Center ?? TrainElements[CenterData.IndexOfTrainElement].PointOnRailsPositionData[CenterData.IndexOfPointOnRails];

    private ref readonly KeyPoints Points
    {
        get
        {
            // The cars of a thousand trains lie far apart in memory, and a frame that went down the lists for each of these points
            // would wait for memory several times a train.
            if (!ReferenceEquals(_points.Cars, TrainElements) || !ReferenceEquals(_points.CenterData, CenterData))
                _points = new(TrainElements, CenterData);
            return ref _points;
        }
    }

    /// <summary>Null where the cars do not have the point; the cars and points of a train never change once it is made.</summary>
    private readonly struct KeyPoints(List<TrainElementData>? cars, TrainCenterData? center)
    {
        public List<TrainElementData>? Cars { get; } = cars;
        public TrainCenterData? CenterData { get; } = center;
        public PointOnRailsPositionData? Head { get; } = cars is [{ PointOnRailsPositionData: [var head, ..] }, ..] ? head : null;
        public PointOnRailsPositionData? Tail { get; } = cars is [.., { PointOnRailsPositionData: [.., var tail] }] ? tail : null;
        public PointOnRailsPositionData? Center { get; } =
            center is { IndexOfTrainElement: var car, IndexOfPointOnRails: var point }
            && cars is not null
            && car >= 0
            && car < cars.Count
            && point >= 0
            && point < cars[car].PointOnRailsPositionData.Length
                ? cars[car].PointOnRailsPositionData[point]
                : null;
    }

    [JsonIgnore]
    public List<TrainElementData> TrainElementList => TrainElements;
}

/// <summary>Which point of which car is the centre of a train.</summary>
public sealed class TrainCenterData
{
    public int IndexOfTrainElement;
    public int IndexOfPointOnRails;
}
