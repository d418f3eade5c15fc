/*
 * Converts invitations seen from both sides: one record carries the player's profile, the other
 * the clan. Type and status go through lookup tables that throw on values they don't list, and the
 * nested player or clan must be present.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ClanInvite"/> from its wire message.</summary>
public static class ClanInviteExtension
{
    public static void Fill(ref ClanInvite record, DtoClanInvite dto)
    {
        record.Id = dto.Id;
        record.Type = ClanInviteTypeXlat.DTO_TO_API[dto.Type];
        record.Status = ClanInviteStatusXlat.DTO_TO_API[dto.Status];
        PlayerShortProfileExtension.Fill(ref record.Profile, dto.Player.Required());
        record.CreationUnixTimestamp = dto.Created;
    }
}

/// <summary>Fills <see cref="MyInvite"/> from its wire message.</summary>
public static class MyInviteExtension
{
    public static void Fill(ref MyInvite record, DtoPlayerInvite dto)
    {
        record.Id = dto.Id;
        record.Type = ClanInviteTypeXlat.DTO_TO_API[dto.Type];
        record.Status = ClanInviteStatusXlat.DTO_TO_API[dto.Status];
        // Clan is filled in place and needs a leader of its own, so an invite whose clan lacks one
        // throws as well.
        ClanExtension.Fill(ref record.Clan, dto.Clan.Required());
        record.CreationUnixTimestamp = dto.Created;
    }
}
