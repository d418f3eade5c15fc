namespace Tolvek.Server.Internal;

/// <summary>Finds or creates the player's profile by identity.</summary>
public interface ITolvekProfileCreateService
{
    Task<ProfileData> CreateProfile(string? secretKey, (ProfilePlatform platform, string token)[] identities);
}
