using ZezUza.Utils;

namespace Orvane.Common;

/// <summary>A deadline on the UTC clock.</summary>
public sealed class Timer(TimeSpan duration)
{
    private readonly DateTime _threshold = TimeSource.UtcNow + duration;

    public bool IsWorking => TimeSource.UtcNow < _threshold;
}
