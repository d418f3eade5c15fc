using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.Storage;
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// The event's deals: the server is told first, then the wallet changes, then the board mirrors the answer. The server checks a
/// deal's goods and a renewal's price against the save, so the save goes first.
/// </summary>
public sealed partial class ExpansionDataProvider
{
    public async Task FetchDealsData()
    {
        var answer = await ClanService.GetExpansionDeals();
        _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
    }

    public async Task MakeEventDeal(string id)
    {
        var deal = RequireDeal(id);
        if (deal.State == DealState.Used)
            throw new InvalidOperationException($"deal {id} is already used");
        await SaveForServer();
        var answer = await ClanService.MakeExpansionDeal(id);
        await _commandsProcessor.Execute(
            new ExchangeResourcesCommand(deal.SourceResource.Id, deal.SourceCount, deal.TargetResource.Id, deal.TargetCount)
        );
        _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
    }

    public async Task SpeedUpDeal(string id)
    {
        var deal = RequireDeal(id);
        if (deal.State != DealState.Used)
            throw new InvalidOperationException($"deal {id} is not used");
        await SaveForServer();
        var answer = await ClanService.SpeedUpExpansionDeal(id);
        await _commandsProcessor.Execute(
            new RemoveCurrencyCommand(deal.SpeedUpPrice.CountableModel.Id, deal.SpeedUpPrice.Amount)
        );
        _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
    }

    public async Task SpeedUpAllEventDeals()
    {
        RequireEvent();
        await SaveForServer();
        var answer = await ClanService.SpeedUpAllExpansionDeals();
        var price = _expansions.Event.AllDeals.UpdateAllDealsPrice!;
        await _commandsProcessor.Execute(new RemoveCurrencyCommand(price.CountableModel.Id, price.Amount));
        _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo);
    }

    private Glimra.DealsCommon.DealModel RequireDeal(string id)
    {
        RequireEvent();
        return _expansions.Event.AllDeals.DealModels.Find(deal => deal.Id == id)
            ?? throw new InvalidOperationException($"deal {id} not found");
    }
}
