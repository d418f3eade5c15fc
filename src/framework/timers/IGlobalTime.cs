namespace Tolvek.Core.Timers;

/// <summary>The game clock: the UTC time, read once per frame.</summary>
public interface IGlobalTime
{
    DateTime Now { get; }
}
