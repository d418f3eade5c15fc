/*
 * Converts the notice that a season has ended. The clan's result is optional and becomes null when
 * absent, but the compensation must be present. A result that is present must in turn bring its
 * leaderboard.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionSeasonFinishNotification"/> from its wire message.</summary>
public static class ExpansionSeasonFinishNotificationExtension
{
    public static void Fill(ref ExpansionSeasonFinishNotification record, DtoFinishClanSeasonNotification dto)
    {
        record.SeasonId = dto.SeasonId;
        record.ExpansionResults = dto.ClanResult is { } result ? ToResults(result) : null;
        ExpansionResourcesCompensationExtension.Fill(ref record.ResourcesCompensation, dto.Compensation.Required());
    }

    /// <summary>
    /// Lets a state without a finished season through as null; a present message is converted into
    /// a fresh struct by the overload above.
    /// </summary>
    public static void Fill(ref ExpansionSeasonFinishNotification? record, DtoFinishClanSeasonNotification? dto) =>
        record = dto?.ToRecord<ExpansionSeasonFinishNotification, DtoFinishClanSeasonNotification>(Fill);

    private static ExpansionResults ToResults(DtoFinishClanSeasonNotification.Types.DtoClanResult dto)
    {
        var leaderboard = default(ExpansionEventLeaderboard);
        // The local is the non-nullable struct, so this calls the overload that fills in place,
        // before the results are constructed from it.
        ExpansionEventLeaderboardExtension.Fill(ref leaderboard, dto.Leaderboard.Required());
        return new ExpansionResults(dto.Place, dto.FromLeague, dto.ToLeague, dto.Rewards.ToAmounts(), leaderboard);
    }
}

/// <summary>Fills <see cref="ExpansionResourcesCompensation"/> from its wire message.</summary>
public static class ExpansionResourcesCompensationExtension
{
    public static void Fill(ref ExpansionResourcesCompensation record, DtoFinishClanSeasonNotification.Types.DtoCompensation dto)
    {
        // For holds the amounts taken away and With the amounts given in return; swapping them
        // would reverse the exchange.
        record.ResourcesToRemove = dto.For.ToAmounts();
        record.ResourcesToAdd = dto.With.ToAmounts();
    }
}
