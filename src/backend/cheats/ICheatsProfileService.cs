namespace Tolvek.Server.Internal;

/// <summary>Removes a test profile from the server.</summary>
public interface ICheatsProfileService
{
    Task RemoveProfile(string playerId);
}
