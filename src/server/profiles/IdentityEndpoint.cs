/*
 * Takes the player id from the call context and leaves the linking and listing of identities to
 * Accounts; nothing is kept here between calls.
 */
namespace Quarrin.Server;

/// <summary>Lists and extends the identities by which a player signs in.</summary>
internal sealed class IdentityEndpoint(Accounts accounts) : IdentityService.IdentityServiceBase
{
    /// <summary>
    /// When Link returns false, the refusal travels as IdentityAlreadyUsed inside a normal
    /// response, not as a thrown status.
    /// </summary>
    public override Task<DtoLinkIdentity.Types.Response> LinkIdentity(
        DtoLinkIdentity.Types.Request request,
        ServerCallContext context
    ) =>
        Task.FromResult<DtoLinkIdentity.Types.Response>(
            accounts.Link(context.PlayerId(), request.Identity)
                ? new() { ProfileMutation = new() }
                : new() { Error = DtoLinkIdentity.Types.Error.IdentityAlreadyUsed }
        );

    public override Task<DtoGetIdentities.Types.Response> GetIdentities(
        DtoGetIdentities.Types.Request request,
        ServerCallContext context
    ) => Task.FromResult(new DtoGetIdentities.Types.Response { Identities = { accounts.IdentitiesOf(context.PlayerId()) } });
}
