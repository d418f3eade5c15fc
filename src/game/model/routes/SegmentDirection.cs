namespace Quarrin.Model.Routes;

/// <summary>Whether a train is on a segment, or has reserved it, in one direction.</summary>
public sealed class SegmentDirection : ISegmentDirection
{
    public bool IsBusy;
    public bool IsCaptured;

    public bool IsBusyDirection => IsBusy;

    public bool IsCapturedDirection => IsCaptured;
}

public interface ISegmentDirection
{
    bool IsBusyDirection { get; }
    bool IsCapturedDirection { get; }
}
