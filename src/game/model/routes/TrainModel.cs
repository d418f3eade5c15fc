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

    [JsonIgnore]
    private TrainRails? _rails;

    /// <summary>The train's cars and rail points, packed; packed anew when its cars or centre change, or another train took its cars.</summary>
    [JsonIgnore]
    public TrainRails Rails
    {
        get
        {
            var rails = _rails;
            if (rails is null || !rails.Holds(TrainElements, CenterData))
                _rails = rails = new(TrainElements, CenterData);
            return rails;
        }
    }

    [JsonIgnore]
    public bool IsReturnedToStation => TailState().IsReturnedToStation;

    /// <summary>The front point of the first car.</summary>
    [JsonIgnore]
    public PointOnRailsPositionData HeadPoint => TrainElements[0].PointOnRailsPositionData[0];

    /// <summary>The rear point of the last car.</summary>
    [JsonIgnore]
    public PointOnRailsPositionData TailPoint => TrainElements[^1].PointOnRailsPositionData[^1];

    /// <summary>The point that <see cref="CenterData"/> names.</summary>
    [JsonIgnore]
    public PointOnRailsPositionData CenterPoint =>
        TrainElements[CenterData.IndexOfTrainElement].PointOnRailsPositionData[CenterData.IndexOfPointOnRails];

    /// <summary>The values of <see cref="HeadPoint"/>, read where the simulation keeps them.</summary>
    public ref RailPoint HeadState() => ref StateOf(Rails.Head, static train => train.HeadPoint);

    /// <summary>The values of <see cref="TailPoint"/>, read where the simulation keeps them.</summary>
    public ref RailPoint TailState() => ref StateOf(Rails.Tail, static train => train.TailPoint);

    /// <summary>The values of <see cref="CenterPoint"/>, read where the simulation keeps them.</summary>
    public ref RailPoint CenterState() => ref StateOf(Rails.Center, static train => train.CenterPoint);

    /// <summary>A point that the cars do not have fails as looking it up in the cars' lists does.</summary>
    private ref RailPoint StateOf(int point, Func<TrainModel, PointOnRailsPositionData> lookUp)
    {
        if (point < 0)
            _ = lookUp(this);
        return ref _rails!.Points[point];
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
