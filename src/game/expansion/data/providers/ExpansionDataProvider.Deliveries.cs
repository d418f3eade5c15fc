using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Core;
using OrderStatus = Tolvek.Server.Internal.ProcessExpansionOrderResponse.Types.Status;
using SpeedUpStatus = Tolvek.Server.Internal.SpeedUpExpansionOrderResponse.Types.Status;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Sending locomotives on the event's road orders and ending their deliveries early.</summary>
public sealed partial class ExpansionDataProvider
{
    public async Task SendLocomotive(string locomotiveId, string orderId, int resourceCount)
    {
        RequireEvent();
        var order = _expansions.Event.FindOrder(orderId) ?? throw new InvalidOperationException($"order {orderId} not found");
        var locomotive =
            _locomotives.All.Find(model => model.Uid == locomotiveId)
            ?? throw new InvalidOperationException($"locomotive {locomotiveId} not found");
        if (locomotive.IsBusy)
            throw new InvalidOperationException($"locomotive {locomotiveId} is busy");

        var answer = await ClanService.ProcessExpansionOrder(orderId, order.RoadId, locomotiveId, resourceCount);
        if (answer.Status != OrderStatus.OK)
            throw answer.Status == OrderStatus.Error
            && answer.Failure.Error == Tolvek.Server.Internal.ExpansionOrderProcessError.Expired
                ? new ExpiredException()
                : new UnexpectedAnswerException($"Unexpected answer {answer.Status} to sending a locomotive");

        var jobId = answer.Success.DeliveryId;
        var orders = answer.Success.Orders ?? [];
        var returned = orders.FirstOrDefault(candidate => candidate.Id == orderId);
        if (returned.Id is null)
            throw new ArgumentException($"order {orderId} is not in the answer");
        var score = (returned.Deliveries ?? []).FirstOrDefault(delivery => delivery.Id == jobId).Score;
        try
        {
            await _deliveryDataProvider.CreateDelivery(orderId, locomotiveId, jobId, resourceCount, score);
        }
        finally
        {
            // The backend has counted the load either way, so the orders show its count.
            _ordersBuilder.Update(orders);
        }
    }

    public async Task SpeedUpDelivery(string locomotiveId, (string Currency, int Amount) cost)
    {
        RequireEvent();
        if (!_expansions.Event.DeliverySchedule.TryGetDelivery(locomotiveId, out var delivery))
            throw new InvalidOperationException($"delivery {locomotiveId} not found");
        var order =
            _expansions.Event.FindOrder(delivery!.OrderId)
            ?? throw new InvalidOperationException($"order {delivery.OrderId} not found");

        var answer = await ClanService.SpeedUpExpansionOrder(order.Id, delivery.JobId, order.RoadId);
        if (answer.Status != SpeedUpStatus.OK)
            throw answer.Status == SpeedUpStatus.Error
            && answer.Failure.Error == Tolvek.Server.Internal.ExpansionOrderProcessError.Expired
                ? new ExpiredException()
                : new UnexpectedAnswerException($"Unexpected answer {answer.Status} to speeding a delivery up");

        _deliveryDataProvider.FinishDelivery(locomotiveId);
        _ordersBuilder.Update(answer.Success.Orders);
        await _commandsProcessor.Execute(new RemoveCurrencyCommand(cost.Currency, cost.Amount));
    }
}
