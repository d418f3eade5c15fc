/*
 * Implements the invitation calls: a player asks to enter a clan, and an invitation is accepted,
 * revoked or rejected. All four are sent with ExecuteWrite and then follow one path: a switch
 * finds which alternative of the reply is set, builds a success or a refusal from it, and Raw is
 * added last. A reply with no known alternative throws instead of passing for a success.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services;

public sealed partial class TolvekClanService
{
    public async Task<CreatePlayerInvaiteResponse> CreatePlayerInvaite(string clanId)
    {
        var response = await ExecuteWrite(new DtoCreateInvite.Types.Request { ClanId = clanId }, ServiceClient.CreateInviteAsync);
        // The type is written out because the arms are bare new() expressions, which take their
        // type from the target; var would not compile. Both refusals fill the same Error field, so
        // Status must be read first: code 1 is ALREADY_IN_CLAN under JoinError but EXPIRED under
        // InviteError.
        CreatePlayerInvaiteResponse result = response switch
        {
            { Invite: { } invite } => new() { Success = { MyInvites = invite.PlayerInvites.Required().Invites.ToRecords() } },
            { HasJoinError: true } => new()
            {
                Status = CreatePlayerInvaiteResponse.Types.Status.JoinError,
                Failure = { Error = ClanJoinErrorXlat.DTO_TO_API[response.JoinError] },
            },
            { HasInviteError: true } => new()
            {
                Status = CreatePlayerInvaiteResponse.Types.Status.InviteError,
                Failure = { Error = InviteErrorXlat.DTO_TO_API[response.InviteError] },
            },
            _ => throw WireMessages.Unhandled(response.ResultCase),
        };
        // Adding Raw to the finished struct here spares each arm from setting it, and a new arm
        // gets it too.
        return result with { Raw = new(response) };
    }

    public async Task<AcceptInviteResponse> AcceptInvite(string inviteId)
    {
        var response = await ExecuteWrite(
            new DtoAcceptInvite.Types.Request { InviteId = inviteId },
            ServiceClient.AcceptInviteAsync
        );
        // Accepting puts the player in the clan, so success carries the whole clan and not a list
        // of invitations.
        AcceptInviteResponse result = response switch
        {
            { Clan: { } clan } => new() { Success = { MyClan = clan.ToRecord() } },
            { HasInviteError: true } => new()
            {
                Status = AcceptInviteResponse.Types.Status.InviteError,
                Failure = { Error = InviteErrorXlat.DTO_TO_API[response.InviteError] },
            },
            _ => throw WireMessages.Unhandled(response.ResultCase),
        };
        return result with { Raw = new(response) };
    }

    public async Task<RevokeInviteResponse> RevokeInvite(string inviteId)
    {
        var response = await ExecuteWrite(
            new DtoRevokeInvite.Types.Request { InviteId = inviteId },
            ServiceClient.RevokeInviteAsync
        );
        // The reply holds either the clan's list or the player's own, and only the matching field
        // of Success is filled; the other keeps its default. A caller has to check which one it
        // got. The case reported for an unknown reply is InvitesCase here, not ResultCase.
        RevokeInviteResponse result = response switch
        {
            { ClanInvites: { } list } => new() { Success = { ClanInvites = list.Invites.ToRecords() } },
            { PlayerInvites: { } list } => new() { Success = { MyInvites = list.Invites.ToRecords() } },
            { HasInviteError: true } => new()
            {
                Status = RevokeInviteResponse.Types.Status.InviteError,
                Failure = { Error = InviteErrorXlat.DTO_TO_API[response.InviteError] },
            },
            _ => throw WireMessages.Unhandled(response.InvitesCase),
        };
        return result with { Raw = new(response) };
    }

    public async Task<RejectInviteResponse> RejectInvite(string inviteId)
    {
        var response = await ExecuteWrite(
            new DtoRejectInvite.Types.Request { InviteId = inviteId },
            ServiceClient.RejectInviteAsync
        );
        // Success has the same two forms as in RevokeInvite: the clan's remaining list or the
        // player's.
        RejectInviteResponse result = response switch
        {
            { ClanInvites: { } list } => new() { Success = { ClanInvites = list.Invites.ToRecords() } },
            { PlayerInvites: { } list } => new() { Success = { MyInvites = list.Invites.ToRecords() } },
            { HasInviteError: true } => new()
            {
                Status = RejectInviteResponse.Types.Status.InviteError,
                Failure = { Error = InviteErrorXlat.DTO_TO_API[response.InviteError] },
            },
            _ => throw WireMessages.Unhandled(response.InvitesCase),
        };
        return result with { Raw = new(response) };
    }
}
