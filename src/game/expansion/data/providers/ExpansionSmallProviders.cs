using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Expansion;

/// <summary>The icon of a season reward, from the currency's row.</summary>
public sealed class ExpansionRewardIconProvider(IConfigService configService) : IExpansionRewardIconProvider
{
    public bool TryGetIconPath(string currencyId, out string? iconPath)
    {
        iconPath = configService.Get<CurrencyConfig>(currencyId)?.IconPath;
        return iconPath is not null;
    }
}

/// <summary>Reports a road of the event map that changes hands.</summary>
public sealed class ExpansionsDataLayerAnalytics(IAnalyticsService analyticsService)
{
    /// <summary>A road whose new owner is not among the event's clans is not reported: the event names the clan.</summary>
    public void SendClanWarSeizeRailline(IRoad road, IExpansionEventModel currentEvent)
    {
        var ownerId = road.Owner.Value?.Id;
        if (currentEvent.Corporations.FirstOrDefault(corporation => corporation.Id == ownerId) is not { } clan)
        {
            Log.Warning($"[ExpansionsDataLayerAnalytics] Road {road.Id} taken by a clan that is not in the event");
            return;
        }
        var seized = currentEvent.Map.Roads.Count(candidate => candidate.Owner.Value?.Id == clan.Id);
        var args = new Dictionary<string, object>
        {
            ["clan_id"] = clan.Id,
            ["clan_name"] = clan.Name,
            ["league"] = currentEvent.Leaderboard.League?.Id ?? "",
            ["event_name"] = currentEvent.SeasonId ?? "",
            ["railline_name"] = road.Id,
            ["raillines_seized"] = seized,
        };
        analyticsService.SendEvent("clan_war_seize_railline", args, true);
    }
}
