namespace Quarrin.Adapters.Core;

/// <summary>A live view of one saved timer, which need not exist.</summary>
public interface IGameTimerModel
{
    string TimerId { get; }
    bool HasTimer { get; }
    TimeSpan TimeLeft { get; }
}
