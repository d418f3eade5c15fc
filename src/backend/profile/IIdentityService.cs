using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>Lists and extends the identities bound to the player's profile.</summary>
public interface IIdentityService
{
    /// <summary>Answers false when the identity belongs to another profile.</summary>
    Task<bool> LinkIdentity(ProfilePlatform platform, string uid);

    Task<IdentityData> GetIdentities();
}
