using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.Storage;
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.DataLayer.Expansion;

/// <summary>The event's deals: the server is told first, then the wallet changes, then the board mirrors the answer.</summary>
public sealed partial class ExpansionDataProvider
{
    public async Task FetchDealsData()
    {
        await SettleLostPurchases();
        var answer = await ClanService.GetExpansionDeals();
        _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
    }

    public async Task MakeEventDeal(string id)
    {
        var deal = RequireDeal(id);
        if (deal.State == DealState.Used)
            throw new InvalidOperationException($"deal {id} is already used");
        var (source, sourceCount, target, targetCount) = (
            deal.SourceResource.Id,
            deal.SourceCount,
            deal.TargetResource.Id,
            deal.TargetCount
        );
        var key = "deal " + id;
        await SettleLostPurchases(except: key);
        await Purchase(
            key,
            async () =>
            {
                var answer = await ClanService.MakeExpansionDeal(id);
                await _commandsProcessor.Execute(new ExchangeResourcesCommand(source, sourceCount, target, targetCount));
                _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
            }
        );
    }

    public async Task SpeedUpDeal(string id)
    {
        var deal = RequireDeal(id);
        if (deal.State != DealState.Used)
            throw new InvalidOperationException($"deal {id} is not used");
        var (currency, amount) = (deal.SpeedUpPrice.CountableModel.Id, deal.SpeedUpPrice.Amount);
        var key = "deal speed-up " + id;
        await SettleLostPurchases(except: key);
        await Purchase(
            key,
            async () =>
            {
                var answer = await ClanService.SpeedUpExpansionDeal(id);
                await _commandsProcessor.Execute(new RemoveCurrencyCommand(currency, amount));
                _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
            }
        );
    }

    public async Task SpeedUpAllEventDeals()
    {
        RequireEvent();
        var price = _expansions.Event.AllDeals.UpdateAllDealsPrice!;
        var (currency, amount) = (price.CountableModel.Id, price.Amount);
        const string key = "deals speed-up";
        await SettleLostPurchases(except: key);
        await Purchase(
            key,
            async () =>
            {
                var answer = await ClanService.SpeedUpAllExpansionDeals();
                await _commandsProcessor.Execute(new RemoveCurrencyCommand(currency, amount));
                _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
            }
        );
    }

    private Glimra.DealsCommon.DealModel RequireDeal(string id)
    {
        RequireEvent();
        return _expansions.Event.AllDeals.DealModels.Find(deal => deal.Id == id)
            ?? throw new InvalidOperationException($"deal {id} not found");
    }
}
