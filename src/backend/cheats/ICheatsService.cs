/*
 * Declares the cheat calls that TolvekCheatsService sends on; the season methods take a base
 * season id and give back a cheat season id.
 */
namespace Tolvek.Server.Internal;

/// <summary>Server-side shortcuts for testing the clan features.</summary>
public interface ICheatsService
{
    Task ResetClanKickDelay();
    Task ResetAllDelays();
    Task<long> AddClanScores(long value);
    Task<string> StartExpRegistration(string baseSeasonId);
    Task<int> CompleteExpRegistration();
    Task<string> StartExpEvent(string baseSeasonId);
    Task<string> FinishExpEvent(string baseSeasonId);
}
