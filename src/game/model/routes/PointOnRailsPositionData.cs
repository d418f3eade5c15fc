/*
 * Keeps a point's position behind properties that hide where the values live. They start in the
 * point's own field; MoveTo copies them into a train's Points array, and from then on the
 * properties read and write that slot.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Quarrin.Model.Trains;

/// <summary>Where one point of a car stands on its route.</summary>
public sealed class PointOnRailsPositionData
{
    private RailPoint _own;
    private TrainRails? _rails;
    /// <summary>
    /// Has a meaning only while _rails is set.
    /// </summary>
    private int _at;

    public bool IsReturnedToStation
    {
        get => State.IsReturnedToStation;
        set => State.IsReturnedToStation = value;
    }

    public bool IsNotStarted
    {
        get => State.IsNotStarted;
        set => State.IsNotStarted = value;
    }

    [JsonIgnore]
    public float Offset
    {
        get => State.Offset;
        set => State.Offset = value;
    }

    /// <summary>
    /// A value of -1 is left out of the save and put back on loading; without the populating half
    /// it would come back as 0.
    /// </summary>
    [DefaultValue(-1f), JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public float SegmentInterpolation
    {
        get => State.SegmentInterpolation;
        set => State.SegmentInterpolation = value;
    }

    [DefaultValue(-1), JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public int CurrentSegmentIndex
    {
        get => State.CurrentSegmentIndex;
        set => State.CurrentSegmentIndex = value;
    }

    /// <summary>The point's values: its own until a train takes its car, then in that train's rails.</summary>
    private ref RailPoint State => ref _rails is null ? ref _own : ref _rails.Points[_at];

    internal void MoveTo(TrainRails rails, int at)
    {
        // Must come before _rails changes, while State still refers to the old place.
        rails.Points[at] = State;
        if (_rails is not null)
            _rails.IsLeft = true;
        (_rails, _at) = (rails, at);
    }
}
