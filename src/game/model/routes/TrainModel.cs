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
    public bool IsReturnedToStation => TrainElements[^1].IsReturnedToStation;

    [JsonIgnore]
    public List<TrainElementData> TrainElementList => TrainElements;
}

/// <summary>Which point of which car is the centre of a train.</summary>
public sealed class TrainCenterData
{
    public int IndexOfTrainElement;
    public int IndexOfPointOnRails;
}
