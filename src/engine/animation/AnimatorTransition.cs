namespace Tolvek.Engine.Animation;

/// <summary>A way into a state: from one state or from any, on a parameter or, without one, at the end of the clip.</summary>
internal sealed record AnimatorTransition(AnimationClip To, string? From, AnimatorParameter? Parameter, Func<float, bool> Test)
{
    public bool IsDue(AnimatorLayer layer)
    {
        if (From is not null && !layer.State.IsName(From))
            return false;
        if (Parameter is null)
            return layer.HasEnded;

        // From any state only a change counts, or the machine could never move on from the target.
        return (From is not null || Parameter.HasChanged) && Test(Parameter.Value);
    }
}

/// <summary>A bool, int, float or trigger, all kept as a number.</summary>
internal sealed class AnimatorParameter
{
    public float Value { get; private set; }

    public bool IsTrigger { get; set; }

    public bool WasSet { get; private set; }

    public bool HasChanged { get; set; }

    /// <summary>A trigger that some layer has taken in this update; the other layers still see it.</summary>
    public bool IsSpent { get; set; }

    public void Set(float value)
    {
        HasChanged |= !WasSet || value != Value;
        WasSet = true;
        Value = value;
    }
}
