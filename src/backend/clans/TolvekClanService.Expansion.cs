/*
 * Implements the clan event's share of the clan client: registration quests, deals, orders and
 * event resources. A method builds a protobuf request, sends it and maps the reply to a record
 * that keeps the reply in Raw as well. GetExpansionDeals is the one read; the others go through
 * ExecuteWrite, whose end is noted in the ClanChanges that the whole class shares, so that a deals
 * or menu read under way at that moment is asked again. Both order calls pass the reply's error
 * through OrderRefusal before they touch its data.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services;

public sealed partial class TolvekClanService
{
    public async Task<ProcessExpansionRegistrationQuestResponse> ProcessExpansionRegistrationQuest(
        string questId,
        int actionCounterIncrement
    )
    {
        var request = new DtoProcessClanRegistrationQuest.Types.Request
        {
            QuestId = questId,
            IncActionsCount = actionCounterIncrement,
        };
        var response = await ExecuteWrite(request, ServiceClient.ProcessClanRegistrationQuestAsync);
        return new() { Quest = response.Quest.ToRecord(), Raw = new(response) };
    }

    public async Task<ClaimExpansionRegistrationQuestResponse> ClaimExpansionRegistrationQuest(string questId)
    {
        var response = await ExecuteWrite(
            new DtoClaimClanRegistrationQuest.Types.Request { QuestId = questId },
            ServiceClient.ClaimClanRegistrationQuestAsync
        );
        return new()
        {
            CurrentScores = response.CurrentClanScores,
            Quests = response.Quests.ToRecords(),
            Raw = new(response),
        };
    }

    /// <summary>The clan's deals, read again while a change to them came during the read.</summary>
    public async Task<GetExpansionDealsResponse> GetExpansionDeals()
    {
        // Only the request sits inside the lambda, so an answer that is replaced by a later read
        // is dropped unmapped and the record is built once, from the last answer.
        var response = await changes.Read(() => Execute(new DtoGetClanDeals.Types.Request(), ServiceClient.GetClanDealsAsync));
        return new() { DealsInfo = response.Deals.ToRecord(), Raw = new(response) };
    }

    public async Task<MakeExpansionDealResponse> MakeExpansionDeal(string id)
    {
        // Sent as a write, so a GetExpansionDeals that overlaps it does not settle for a list from
        // before the deal.
        var response = await ExecuteWrite(new DtoMakeClanDeal.Types.Request { Id = id }, ServiceClient.MakeClanDealAsync);
        return new() { DealsInfo = response.Deals.ToRecord(), Raw = new(response) };
    }

    public async Task<SpeedUpExpansionDealResponse> SpeedUpExpansionDeal(string id)
    {
        var response = await ExecuteWrite(new DtoSpeedUpClanDeal.Types.Request { Id = id }, ServiceClient.SpeedUpClanDealAsync);
        return new() { DealsInfo = response.Deals.ToRecord(), Raw = new(response) };
    }

    public async Task<SpeedUpAllExpansionDealsResponse> SpeedUpAllExpansionDeals()
    {
        var response = await ExecuteWrite(new DtoSpeedUpAllClanDeals.Types.Request(), ServiceClient.SpeedUpAllClanDealsAsync);
        return new() { DealsInfo = response.Deals.ToRecord(), Raw = new(response) };
    }

    public async Task<ProcessExpansionOrderResponse> ProcessExpansionOrder(
        string orderId,
        string pathId,
        string locomotiveId,
        int targetCount
    )
    {
        var request = new DtoProcessClanOrder.Types.Request
        {
            OrderId = orderId,
            PathId = pathId,
            LocomotiveUid = locomotiveId,
            TargetCount = targetCount,
        };
        var response = await ExecuteWrite(request, ServiceClient.ProcessClanOrderAsync);
        // The pattern tests for null alone, so any error that OrderRefusal returns ends the method
        // here, whatever its numeric value.
        if (OrderRefusal(response.Error) is { } error)
            return new()
            {
                Status = ProcessExpansionOrderResponse.Types.Status.Error,
                Failure = { Error = error },
                Raw = new(response),
            };
        // Status is left at its default on success; DeliveryId is what SpeedUpExpansionOrder later
        // needs as its jobId.
        return new()
        {
            Success = { DeliveryId = response.DeliveryId, Orders = response.Orders.ToRecords() },
            Raw = new(response),
        };
    }

    public async Task<SpeedUpExpansionOrderResponse> SpeedUpExpansionOrder(string orderId, string jobId, string pathId)
    {
        var request = new DtoSpeedUpClanOrder.Types.Request
        {
            OrderId = orderId,
            DeliveryId = jobId,
            PathId = pathId,
        };
        var response = await ExecuteWrite(request, ServiceClient.SpeedUpClanOrderAsync);
        if (OrderRefusal(response.Error) is { } error)
            return new()
            {
                Status = SpeedUpExpansionOrderResponse.Types.Status.Error,
                Failure = { Error = error },
                Raw = new(response),
            };
        return new() { Success = { Orders = response.Orders.ToRecords() }, Raw = new(response) };
    }

    public async Task RemoveExpansionEventResource(string resourceId, int conunt) =>
        await ExecuteWrite(
            new DtoRemoveClanEventResource.Types.Request { ResourceId = resourceId, Count = conunt },
            ServiceClient.RemoveClanEventResourceAsync
        );

    /// <summary>
    /// Sorts the reply's error into three outcomes: Ok gives null and the caller goes on to build a
    /// success, ClanOrderExpired gives the translated error for a Failure, and any other code
    /// throws. The throw comes after the server has answered, so it does not show that the order
    /// was left undone. A new refusal code needs its own arm here as well as an entry in the
    /// translation table.
    /// </summary>
    private static ExpansionOrderProcessError? OrderRefusal(ClanOrderProcessError error) =>
        error switch
        {
            ClanOrderProcessError.Ok => null,
            ClanOrderProcessError.ClanOrderExpired => ClanOrderProcessErrorXlat.DTO_TO_API[error],
            _ => throw WireMessages.Unhandled(error),
        };
}
