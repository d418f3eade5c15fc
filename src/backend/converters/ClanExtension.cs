/*
 * Turns clan messages into the structs the game works with, writing straight into a record passed
 * by reference. Nested profiles are filled in place through the record's own field, and lists
 * become new arrays whose elements are filled in wire order. A missing leader or member profile,
 * or a join type absent from its table, makes the conversion throw, and fields assigned before
 * that point keep their new values.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="Clan"/> from its wire message.</summary>
public static class ClanExtension
{
    public static void Fill(ref Clan record, DtoShortClan dto)
    {
        record.Id = dto.Id;
        record.Name = dto.Name;
        record.Icon = dto.ClientAttrs.Icon();
        record.Language = dto.Lang;
        record.Description = dto.Desc;
        // The indexer throws KeyNotFoundException for a join type the table lacks, so a new wire
        // value needs an entry in ClanJoinTypeXlat before it can be read here.
        record.JoinType = ClanJoinTypeXlat.DTO_TO_API[dto.JoinType];
        record.MinLevel = dto.MinLevel;
        record.MemberCount = dto.CurrentMembersCount;
        record.MemberLimit = dto.MaxMembersCount;
        record.League = dto.League;
        // The wire sends whole durations in seconds, so 90 becomes 00:01:30; it is time left, not
        // a point in time.
        record.EnterCooldown = TimeSpan.FromSeconds(dto.DelaySecondsLeft);
        PlayerShortProfileExtension.Fill(ref record.Leader, dto.Leader.Required());
    }
}

/// <summary>Fills <see cref="ClanInfo"/> from its wire message.</summary>
public static class ClanInfoExtension
{
    public static void Fill(ref ClanInfo record, DtoGetClanInfo.Types.DtoClanInfo dto)
    {
        // The clan's values lie flat in this message, so the nested Clan is built here and
        // replaces the old one; Leader is not assigned and stays at its default.
        record.Clan = new Clan
        {
            Id = dto.Id,
            Name = dto.Name,
            Icon = dto.ClientAttrs.Icon(),
            Language = dto.Lang,
            Description = dto.Desc,
            JoinType = ClanJoinTypeXlat.DTO_TO_API[dto.JoinType],
            MinLevel = dto.MinLevel,
            MemberCount = dto.CurrentMembersCount,
            MemberLimit = dto.MaxMembersCount,
            League = dto.League,
            EnterCooldown = TimeSpan.FromSeconds(dto.DelaySecondsLeft),
        };
        record.Members = dto.Members.ToApiCollection().Copy<ClanMember>(ClanMemberExtension.Fill);
    }
}

/// <summary>Fills <see cref="MyClan"/> from its wire message.</summary>
public static class MyClanExtension
{
    public static void Fill(ref MyClan record, DtoMyClan dto)
    {
        record.Id = dto.Id;
        record.Name = dto.Name;
        record.Icon = dto.ClientAttrs.Icon();
        record.Language = dto.Lang;
        record.Description = dto.Desc;
        record.JoinType = ClanJoinTypeXlat.DTO_TO_API[dto.JoinType];
        record.MinLevel = dto.MinLevel;
        record.MemberCount = dto.CurrentMembersCount;
        record.MemberLimit = dto.MaxMembersCount;
        record.Members = dto.Members.ToApiCollection().Copy<ClanMember>(ClanMemberExtension.Fill);
        // An empty list on the wire gives an empty array, not null.
        record.Invites = dto.Invites.ToApiCollection().Copy<ClanInvite>(ClanInviteExtension.Fill);
        record.ChatId = dto.ChatId;
        record.League = dto.League;
    }
}

/// <summary>Fills <see cref="ClanMember"/> from its wire message.</summary>
public static class ClanMemberExtension
{
    public static void Fill(ref ClanMember record, DtoClanMember dto)
    {
        PlayerShortProfileExtension.Fill(ref record.Profile, dto.ShortProfile.Required());
        record.Score = dto.Score;
        record.Role = dto.Role;
        record.EntryUnixTimestamp = dto.EntryTs;
    }
}
