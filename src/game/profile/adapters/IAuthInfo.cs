/*
 * Gathers the identity that a player presents to the backend; only the nickname can be set through
 * it, and the platform token may be null.
 */
using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

/// <summary>Who the player is to the backend.</summary>
public interface IAuthInfo
{
    string PlayerId { get; }
    string Nickname { get; set; }
    ProfilePlatform Platform { get; }
    bool IsPlatformSignedIn { get; }
    string DeviceToken { get; }
    string? PlatformToken { get; }
    string SecretKey { get; }
    string AbGroup { get; }
}
