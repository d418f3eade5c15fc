/*
 * Turns the identities of a request into a player id through Accounts, then answers with that
 * player's secret and stored save.
 */
namespace Quarrin.Server;

/// <summary>Signs a player in by identities alone, and hands out the secret for all other calls.</summary>
[Anonymous]
internal sealed class ProfileCreateEndpoint(Accounts accounts, Profiles profiles)
    : IdleProfileCreateService.IdleProfileCreateServiceBase
{
    public override Task<DtoCreateProfileResponse> CreateProfile(DtoCreateProfileRequest request, ServerCallContext context)
    {
        // This comes first, as the secret and the profile are both read by the id it returns. The
        // remote address may be null.
        var playerId = accounts.FindOrCreate(request.Identities, context.GetHttpContext().Connection.RemoteIpAddress);
        // Get expects exactly one player row and throws without it.
        var stored = profiles.Get(playerId);
        return Task.FromResult(
            new DtoCreateProfileResponse
            {
                SecretKey = accounts.SecretOf(playerId),
                Profile = stored.Profile,
                Persistent = stored.Save,
#pragma warning disable CS0612 // The game reads the deprecated version field.
                ProfileVersion = stored.SaveVersion,
#pragma warning restore CS0612
            }
        );
    }
}
