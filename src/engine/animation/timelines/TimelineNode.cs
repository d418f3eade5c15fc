namespace Tolvek.Engine.Animation;

/// <summary>A clip or a mixer in a built graph, with its time and weight in the current frame.</summary>
public sealed class TimelineNode
{
    internal TimelineNode(TimelineBehaviour? behaviour, double duration, TimelineClip? clip, TimelineNode[] inputs) =>
        (Behaviour, Duration, Clip, Inputs) = (behaviour, duration, clip, inputs);

    public TimelineBehaviour? Behaviour { get; }

    /// <summary>Null for a mixer.</summary>
    public TimelineClip? Clip { get; }

    /// <summary>A mixer's clips; a clip has none.</summary>
    public TimelineNode[] Inputs { get; }

    /// <summary>Seconds since the clip's start, held between 0 and its duration; for a mixer, the timeline's time.</summary>
    public double Time { get; internal set; }

    public double Duration { get; }

    public float NormalizedTime => Duration > 0 ? (float)(Time / Duration) : 1;

    public float Weight { get; internal set; }

    public bool HasRunningInput => Array.Exists(Inputs, input => input.Weight > 0);
}
