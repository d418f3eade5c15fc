/*
 * Writes a running event's state into its model and raises one OnUpdate for the whole of it.
 * Update calls the partial updates, joins their answers and then passes on the orders and the
 * delivery limit. The partial updates that return a flag are public and do not notify for the
 * event model, so whoever calls one directly has to act on its result.
 */
using Quarrin.DataLayer.Corporations;
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.DataLayer.Expansion.Services;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Writes the running event: standings, season, deals, clans and map, then its orders and the delivery limit.</summary>
public sealed class ExpansionSeasonBuilder(
    IGlobalTime globalTime,
    ICorporations corporations,
    ExpansionDeliverySchedule deliverySchedule,
    ExpansionDealsBuilder dealsBuilder,
    CorporationInfoModelBuilder corporationInfoModelBuilder,
    ExpansionMapModelBuilder mapModelBuilder,
    ExpansionOrdersBuilder ordersBuilder
) : ExpansionEventBaseBuilder(globalTime)
{
    public void Update(ExpansionEventModel model, ExpansionEvent payload)
    {
        var changed = DataExtensions.Any(
            UpdateLeaderboard(model, payload),
            UpdateBaseEventData(model, payload.SeasonId, payload.EndTimeLeft, payload.Leaderboard.Rewards),
            UpdateDeals(model, payload),
            UpdateCorporations(model, payload.Clans ?? []),
            UpdateMap(model, payload),
            DataExtensions.SetField(ref model.CanParticipateInEvent, payload.CanParticipate)
        );
        // Orders and the delivery limit live outside the event model: they are applied on each
        // call, do not count as a change, and are in place before OnUpdate.
        ordersBuilder.Update(payload.Orders);
        deliverySchedule.SetDeliveryLimit(payload.DriversTotalCount);
        if (changed)
            model.OnUpdate();
        Log.Info("[EXP][BUILD] Season model updated");
    }

    public bool UpdateLeaderboard(ExpansionEventModel model, ExpansionEvent payload) =>
        model.Leaderboard.Update(payload.Leaderboard);

    public bool UpdateDeals(ExpansionEventModel model, ExpansionEvent payload) =>
        dealsBuilder.UpdateDeals(model.AllDeals, payload.Deals);

    public bool UpdateCorporations(ExpansionEventModel model, IReadOnlyList<ExpansionEventClanInfo> clans)
    {
        var listed = clans.Select(clan => clan.ClanId).ToHashSet();
        // Clans missing from the answer leave first; the others keep their entry objects, which
        // are updated in place.
        var changed = model.CorporationsList.RemoveWhere(entry => !listed.Contains(entry.Id)) > 0;
        foreach (var clan in clans)
        {
            // The search sees entries added earlier in this loop, so a clan listed twice is
            // updated the second time and not added again.
            if (model.CorporationsList.Find(entry => entry.Id == clan.ClanId) is { } known)
            {
                changed |= corporationInfoModelBuilder.Update(known, clan);
                continue;
            }
            var added = new CorporationInfoModel();
            corporationInfoModelBuilder.Update(added, clan);
            model.CorporationsList.Add(added);
            changed = true;
        }
        return changed;
    }

    /// <summary>
    /// A player without a clan gives a null id, which the map builder takes as an onlooker's view.
    /// </summary>
    public bool UpdateMap(ExpansionEventModel model, ExpansionEvent payload) =>
        mapModelBuilder.Update(
            model.Map,
            payload.SeasonId,
            corporations.MyCorporation?.Id,
            payload.Paths ?? [],
            payload.Clans ?? []
        );

    /// <summary>
    /// Changes one entry of the corporation list, and does nothing for a clan that is not listed.
    /// The team on the map is left alone and takes its name from the next UpdateMap.
    /// </summary>
    public void UpdateCorporationInfo(ExpansionEventModel model, string clanId, string name, string logotype)
    {
        if (model.CorporationsList.Find(entry => entry.Id == clanId) is not { } entry)
            return;
        if (corporationInfoModelBuilder.Update(entry, clanId, name, logotype))
            model.OnUpdate();
        Log.Info("[EXP][BUILD] Season model updated");
    }
}
