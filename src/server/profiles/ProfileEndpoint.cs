/*
 * Passes nickname and attribute calls to Profiles for the calling player. ChangeNickname runs the
 * same check as CheckNickname again within its own transaction, so a name that was reported Ok can
 * still be refused if another player takes it in between.
 */
using NicknameVerdict = Orvane.ZodiDovovodez.Meta.Protocol.DtoCheckNicknameResponse.Types.DtoError;

namespace Quarrin.Server;

/// <summary>Serves nicknames and profile attributes.</summary>
internal sealed class ProfileEndpoint(Profiles profiles) : ProfileService.ProfileServiceBase
{
    /// <summary>
    /// The Error field carries the verdict even when it is Ok.
    /// </summary>
    public override Task<DtoCheckNicknameResponse> CheckNickname(DtoCheckNickNameRequest request, ServerCallContext context) =>
        Task.FromResult(new DtoCheckNicknameResponse { Error = profiles.CheckNickname(context.PlayerId(), request.Nickname) });

    // The game takes any answer as success, so a refusal has to be a status.
    public override Task<DtoChangeNicknameResponse> ChangeNickname(DtoChangeNicknameRequest request, ServerCallContext context) =>
        profiles.ChangeNickname(context.PlayerId(), request.Nickname) switch
        {
            NicknameVerdict.Ok => Task.FromResult(new DtoChangeNicknameResponse()),
            NicknameVerdict.AlreadyUsed => throw Refusals.NameTaken(),
            var verdict => throw Refusals.Invalid($"The nickname is refused: {verdict}.", DtoErrorCode.BadName),
        };

    public override Task<DtoSetAttributesResponse> SetAttributes(DtoSetAttributesRequest request, ServerCallContext context)
    {
        // This merges: stored keys that the request leaves out keep their values and count towards
        // the limit of 32.
        profiles.MergeAttributes(context.PlayerId(), request.Attributes);
        return Task.FromResult(new DtoSetAttributesResponse());
    }
}
