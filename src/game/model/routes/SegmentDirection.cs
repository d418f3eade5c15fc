namespace Quarrin.Model.Routes;

/// <summary>Whether a train is on a segment, or has reserved it, in one direction.</summary>
public sealed class SegmentDirection : ISegmentDirection
{
    public bool IsBusy;
    public bool IsCaptured;

    public bool IsBusyDirection => IsBusy;

    public bool IsCapturedDirection => IsCaptured;

    // Every train takes and frees the ways under it each frame, mostly to what they already are: a way is written only when it
    // changes, so that the memory under a thousand trains' rails is not written back frame after frame.

    internal void Capture()
    {
        if (!IsCaptured)
            IsCaptured = true;
    }

    internal void Release()
    {
        if (IsBusy)
            IsBusy = false;
    }

    internal void MarkAsBusy()
    {
        if (!IsBusy || IsCaptured)
            (IsBusy, IsCaptured) = (true, false);
    }
}

public interface ISegmentDirection
{
    bool IsBusyDirection { get; }
    bool IsCapturedDirection { get; }
}
