/*
 * Removes the profile that the request names, which need not be the caller's, and refuses with
 * NotFound when there is none.
 */
using System.Globalization;

namespace Quarrin.Server;

/// <summary>Lets a developer remove a profile.</summary>
[DeveloperOnly]
internal sealed class ProfileCheatsEndpoint(Accounts accounts) : CheatsProfileService.CheatsProfileServiceBase
{
    /// <summary>
    /// NumberStyles.None takes bare digits, so "-5", " 7" or an empty id ends in NotFound without a
    /// call to Remove.
    /// </summary>
    public override Task<DtoCheatRemoveProfileResponse> CheatRemoveProfile(
        DtoCheatRemoveProfileRequest request,
        ServerCallContext context
    ) =>
        long.TryParse(request.ProfileId, NumberStyles.None, CultureInfo.InvariantCulture, out var playerId)
        && accounts.Remove(playerId)
            ? Task.FromResult(new DtoCheatRemoveProfileResponse())
            : throw Refusals.NotFound();
}
