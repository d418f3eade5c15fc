/*
 * Converts an event's leaderboard with its clan ratings and rewards. Two overloads of Fill exist:
 * one writes into a struct and needs a message, the other accepts null and passes it on. The
 * compiler picks between them by the type of the ref argument.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionEventLeaderboard"/> from its wire message.</summary>
public static class ExpansionEventLeaderboardExtension
{
    public static void Fill(ref ExpansionEventLeaderboard record, DtoClanEventLeaderboard dto)
    {
        record.SeasonId = dto.SeasonId;
        record.LeagueId = dto.League;
        record.ClanRatings = dto.Clans.ToApiCollection().Copy<ExpansionEventClanRating>(ExpansionEventClanRatingExtension.Fill);
        // Ids are translated before they become keys, so "ID_HARD_CURRENCY" and "Hard" in one list
        // collide and throw.
        record.Rewards = dto.Rewards.ToAmounts();
    }

    /// <summary>
    /// A null message sets the record to null, clearing an older value. Otherwise ToRecord fills a
    /// fresh struct through the overload above, as the delegate type takes a non-nullable ref.
    /// </summary>
    public static void Fill(ref ExpansionEventLeaderboard? record, DtoClanEventLeaderboard? dto) =>
        record = dto?.ToRecord<ExpansionEventLeaderboard, DtoClanEventLeaderboard>(Fill);
}

/// <summary>Fills <see cref="ExpansionEventClanRating"/> from its wire message.</summary>
public static class ExpansionEventClanRatingExtension
{
    public static void Fill(ref ExpansionEventClanRating record, DtoClanEventRating dto)
    {
        ExpansionEventClanInfoExtension.Fill(ref record.ClanInfo, dto.Clan.Required());
        record.Place = dto.Place;
        record.Score = dto.Score;
    }
}

/// <summary>Fills <see cref="ExpansionEventClanInfo"/> from its wire message.</summary>
public static class ExpansionEventClanInfoExtension
{
    public static void Fill(ref ExpansionEventClanInfo record, DtoEventClanInfo dto)
    {
        record.ClanId = dto.ClanId;
        record.Name = dto.Name;
        record.Icon = dto.ClientAttrs.Icon();
        record.CityId = dto.StartNode;
        record.Deleted = dto.Deleted;
    }
}
