/*
 * Offers the actions on the event's deals: fetch the board, make a deal, renew one or renew all.
 * The three that cost something check that they are allowed, pack ids and amounts into an
 * ExpansionPurchase and pass it to Buy, which settles lost purchases before it starts the new one.
 * A purchase's id also answers whether it is under way, so the queries must build it exactly as
 * the actions do.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// The event's deals: the server is told first, then the wallet changes, then the board mirrors the answer. The server checks a
/// deal's goods and a renewal's price against the save, so the save goes first.
/// </summary>
public sealed partial class ExpansionDataProvider
{
    /// <summary>
    /// Joined with the deal's id, so making deal 7 is "deal 7" and renewing it is "deal speed-up
    /// 7": the two can be told apart while under way.
    /// </summary>
    private const string DealPurchase = "deal ";
    private const string DealSpeedUpPurchase = "deal speed-up ";
    private const string AllDealsSpeedUpPurchase = "all deals speed-up";

    public async Task FetchDealsData()
    {
        // Settled before the request, so the board is mirrored from an answer asked for
        // afterwards.
        await SettleLostPurchases();
        var answer = await ClanService.GetExpansionDeals();
        _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
    }

    public async Task MakeEventDeal(string id)
    {
        var deal = RequireDeal(id);
        if (deal.State == DealState.Used)
            throw new InvalidOperationException($"deal {id} is already used").Because("exp_refused_deal_made");
        // Ids and amounts are read before the first await in Buy, so a board refreshed meanwhile
        // does not alter what is bought.
        await Buy(
            new()
            {
                Id = DealPurchase + id,
                Kind = Deal,
                DealId = id,
                Currency = deal.SourceResource.Id,
                Amount = deal.SourceCount,
                TargetId = deal.TargetResource.Id,
                TargetCount = deal.TargetCount,
            }
        );
    }

    public async Task SpeedUpDeal(string id)
    {
        var deal = RequireDeal(id);
        // The reverse of the check in MakeEventDeal: only a used deal can be renewed.
        if (deal.State != DealState.Used)
            throw new InvalidOperationException($"deal {id} is not used").Because("exp_refused_deal_fresh");
        await Buy(
            new()
            {
                Id = DealSpeedUpPurchase + id,
                Kind = DealSpeedUp,
                DealId = id,
                Currency = deal.SpeedUpPrice.CountableModel.Id,
                Amount = deal.SpeedUpPrice.Amount,
            }
        );
    }

    public async Task SpeedUpAllEventDeals()
    {
        RequireEvent();
        // The price has to be set by now, as the ! checks nothing at run time.
        var price = _expansions.Event.AllDeals.UpdateAllDealsPrice!;
        await Buy(
            new()
            {
                Id = AllDealsSpeedUpPurchase,
                Kind = AllDealsSpeedUp,
                Currency = price.CountableModel.Id,
                Amount = price.Amount,
            }
        );
    }

    public bool IsDealUnderWay(string id) => IsUnderWay(DealPurchase + id);

    public bool IsRenewalUnderWay(string id) => IsUnderWay(DealSpeedUpPurchase + id);

    public bool IsRenewalOfAllUnderWay() => IsUnderWay(AllDealsSpeedUpPurchase);

    private async Task Buy(ExpansionPurchase purchase)
    {
        // This purchase's own id is left out of the settling, so a repeated try reaches Purchase
        // under the id it had before.
        await SettleLostPurchases(except: purchase.Id);
        await Purchase(purchase);
    }

    private Glimra.DealsCommon.DealModel RequireDeal(string id)
    {
        RequireEvent();
        return _expansions.Event.AllDeals.DealModels.Find(deal => deal.Id == id)
            ?? throw new InvalidOperationException($"deal {id} not found").Because("exp_refused_deal_gone");
    }
}
