using System.ComponentModel;
using Newtonsoft.Json;

namespace Quarrin.Model.Trains;

/// <summary>One car of a train.</summary>
public sealed class TrainElementData : ITrainElementVisualData
{
    private CarOnRails _own;
    private TrainRails? _rails;
    private int _at;

    [JsonIgnore]
    public float Length
    {
        get => State.Length;
        set => State.Length = value;
    }

    [JsonIgnore]
    public string PathToPrefab = null!;

    [JsonIgnore]
    public float CurrentSpeedRatio
    {
        get => State.CurrentSpeedRatio;
        set => State.CurrentSpeedRatio = value;
    }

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

    /// <summary>The car's values: its own until a train takes it, then in that train's rails.</summary>
    private ref CarOnRails State => ref _rails is null ? ref _own : ref _rails.CarStates[_at];

    internal void MoveTo(TrainRails rails, int at, int firstPoint, int pointCount)
    {
        rails.CarStates[at] = State with { FirstPoint = firstPoint, PointCount = pointCount };
        if (_rails is not null)
            _rails.IsLeft = true;
        (_rails, _at) = (rails, at);
    }
}

public interface ITrainElementVisualData
{
    float CurrentSpeedRatioValue { get; }
}
