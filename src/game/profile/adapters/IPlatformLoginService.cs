using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

/// <summary>Signs the player in to an identity platform, whose token then finds the player's server profile.</summary>
public interface IPlatformLoginService
{
    ProfilePlatform Platform { get; }
    bool IsPlatformSignedIn { get; }
    string Token { get; }

    /// <summary>Without asking the player.</summary>
    Task Login(string loginSource, string profileId);

    /// <summary>Started by the player, who may be asked.</summary>
    Task ManualLogin(string loginSource, string profileId);

    event Action? AuthenticateUpdate;
}
