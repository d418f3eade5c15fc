using Quarrin.Adapters.Core;

namespace Quarrin.Adapters.Profile;

/// <summary>The sign-ins that the player starts from the settings.</summary>
public interface IManualAuthUseCase
{
    Task LoginPlatform(string source, ResolveProfileDelegate resolveConflictHandler);
    Task LoginFacebook(string source, ResolveProfileDelegate resolveConflictHandler);
    Task LogoutFacebook(string source);
}
