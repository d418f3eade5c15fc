using System.ComponentModel;
using Newtonsoft.Json;

namespace Quarrin.Model.Trains;

/// <summary>One car of a train.</summary>
public sealed class TrainElementData : ITrainElementVisualData
{
    [JsonIgnore]
    public float Length;

    [JsonIgnore]
    public string PathToPrefab = null!;

    [JsonIgnore]
    public float CurrentSpeedRatio;

    /// <summary>Set when the car is made; its view acts on it once and clears it.</summary>
    [JsonIgnore]
    public bool TriggerOnStart;

    [DefaultValue(true), JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public bool IsEmpty;

    public PointOnRailsPositionData[] PointOnRailsPositionData = null!;

    [JsonIgnore]
    public float CurrentSpeedRatioValue => CurrentSpeedRatio;

    [JsonIgnore]
    public bool IsReturnedToStation => PointOnRailsPositionData[^1].IsReturnedToStation;
}

public interface ITrainElementVisualData
{
    float CurrentSpeedRatioValue { get; }
}
