namespace Tolvek.Core.Timers;

/// <summary>Receives the due timers of its sources, every frame until it deletes or replaces them.</summary>
public interface ITimerHandler
{
    IEnumerable<string> Sources { get; }

    void Handle(ITimerModel timer);
}
