namespace Quarrin.Adapters.Core;

/// <summary>Marks a run of the game. Losing focus saves the profile only while a session is running.</summary>
public interface IStartSessionService
{
    bool Started { get; }

    Task StartSession();
    void StopSession();
}
