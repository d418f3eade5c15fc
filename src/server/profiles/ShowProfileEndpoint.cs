/*
 * Finds the player id behind an identity and returns that player's stored save, or the Empty
 * answer when nobody has it.
 */
namespace Quarrin.Server;

/// <summary>Shows a developer the profile behind an identity.</summary>
[DeveloperOnly]
internal sealed class ShowProfileEndpoint(Accounts accounts, Profiles profiles) : IdleIdentityService.IdleIdentityServiceBase
{
    /// <summary>
    /// The pattern matches only a non-null id, so Profiles.Get is not asked for a player that was
    /// not found.
    /// </summary>
    public override Task<DtoShowProfile.Types.Response> ShowProfile(
        DtoShowProfile.Types.Request request,
        ServerCallContext context
    ) =>
        Task.FromResult<DtoShowProfile.Types.Response>(
            accounts.FindByIdentity(request.Identity) is { } playerId
                ? new() { Profile = profiles.Get(playerId).ToProfileData() }
                : new() { Empty = new() }
        );
}
