using System.ComponentModel;
using Newtonsoft.Json;

namespace Quarrin.Model.Trains;

/// <summary>Where one point of a car stands on its route.</summary>
public sealed class PointOnRailsPositionData
{
    public bool IsReturnedToStation;
    public bool IsNotStarted;

    [JsonIgnore]
    public float Offset;

    [DefaultValue(-1f), JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public float SegmentInterpolation;

    [DefaultValue(-1), JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public int CurrentSegmentIndex;
}
