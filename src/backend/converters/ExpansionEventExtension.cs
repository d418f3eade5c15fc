/*
 * Builds the record of a running event from its message, including paths, orders, deals, clans and
 * leaderboard. Lists go through Copy with the matching Fill, while deals and leaderboard are
 * single nested messages filled in place. Both of these must be present, or the conversion throws
 * InvalidDataException.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionEvent"/> from its wire message.</summary>
public static class ExpansionEventExtension
{
    public static void Fill(ref ExpansionEvent record, DtoClanEvent dto)
    {
        record.SeasonId = dto.SeasonId;
        record.DriversTotalCount = dto.MaxProcessOrdersCount;
        record.EndTimeLeft = TimeSpan.FromSeconds(dto.SecondsLeft);
        record.CanParticipate = dto.IsAvailable;
        record.Paths = dto.Paths.ToApiCollection().Copy<ExpansionEventPath>(ExpansionEventPathExtension.Fill);
        record.Orders = dto.Orders.ToApiCollection().Copy<ExpansionEventOrder>(ExpansionEventOrderExtension.Fill);
        ExpansionEventDealsInfoExtension.Fill(ref record.Deals, dto.Deals.Required());
        record.Clans = dto.Clans.ToApiCollection().Copy<ExpansionEventClanInfo>(ExpansionEventClanInfoExtension.Fill);
        // The field's type is the non-nullable struct, which selects the Fill overload that writes
        // in place; a missing leaderboard therefore throws here, whereas ExpansionState.LastEvent
        // may be null.
        ExpansionEventLeaderboardExtension.Fill(ref record.Leaderboard, dto.Leaderboard.Required());
    }
}

/// <summary>Fills <see cref="ExpansionEventPath"/> from its wire message.</summary>
public static class ExpansionEventPathExtension
{
    public static void Fill(ref ExpansionEventPath record, DtoClanPath dto)
    {
        record.Id = dto.Id;
        record.CityId1 = dto.StartNode;
        record.CityId2 = dto.EndNode;
        record.Status = ExpansionEventPathStatusXlat.DTO_TO_API[dto.Status];
        // Nested copy: a path with progress from three clans gets an array of three entries, in
        // wire order.
        record.ClanProgreses = dto
            .ClansProgress.ToApiCollection()
            .Copy<ExpansionEventPathProgress>(ExpansionEventPathProgressExtension.Fill);
    }
}

/// <summary>Fills <see cref="ExpansionEventPathProgress"/> from its wire message.</summary>
public static class ExpansionEventPathProgressExtension
{
    public static void Fill(ref ExpansionEventPathProgress record, DtoClanPath.Types.DtoClanPathProgress dto)
    {
        record.ClanId = dto.ClanId;
        record.ResourceCount = dto.Current;
        record.ResourceLimit = dto.Max;
    }
}
