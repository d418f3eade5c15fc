using Quarrin.Data.Orders;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Commands;
using OrderStatus = Tolvek.Server.Internal.ProcessExpansionOrderResponse.Types.Status;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// Sending locomotives on the event's road orders and ending their deliveries early. The server checks the locomotive and the
/// price against the save, so the save goes first.
/// </summary>
public sealed partial class ExpansionDataProvider
{
    public async Task SendLocomotive(string locomotiveId, string orderId, int resourceCount)
    {
        RequireEvent();
        await SettleLostPurchases();
        var order =
            _expansions.Event.FindOrder(orderId)
            ?? throw new InvalidOperationException($"order {orderId} not found").Because("exp_refused_order_gone");
        var locomotive =
            _locomotives.All.Find(model => model.Uid == locomotiveId)
            ?? throw new InvalidOperationException($"locomotive {locomotiveId} not found").Because("exp_refused_no_locomotive");
        if (locomotive.IsBusy)
            throw new InvalidOperationException($"locomotive {locomotiveId} is busy").Because("exp_refused_locomotive_busy");
        await SaveForServer();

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
        catch
        {
            // The backend has counted the load all the same, against the save that held its goods: they leave the wallet
            // now, once, as the trip that the orders put back from the backend's data takes none.
            await _commandsProcessor.Execute(new TakeCountedLoadCommand(returned.ResourceId, resourceCount));
            _ordersBuilder.Update(orders);
            throw;
        }
        _ordersBuilder.Update(orders);
    }

    public bool CanPay((string Currency, int Amount) cost) => _wallet.HasEnough(cost.Currency, cost.Amount);

    public async Task SpeedUpDelivery(string locomotiveId, (string Currency, int Amount) cost)
    {
        RequireEvent();
        if (!_expansions.Event.DeliverySchedule.TryGetDelivery(locomotiveId, out var delivery))
            throw new InvalidOperationException($"delivery {locomotiveId} not found").Because("exp_refused_trip_over");
        var order =
            _expansions.Event.FindOrder(delivery!.OrderId)
            ?? throw new InvalidOperationException($"order {delivery.OrderId} not found").Because("exp_refused_order_gone");

        var purchase = new ExpansionPurchase
        {
            Id = "delivery " + delivery.JobId,
            Kind = DeliverySpeedUp,
            OrderId = order.Id,
            JobId = delivery.JobId,
            RoadId = order.RoadId,
            LocomotiveId = locomotiveId,
            Currency = cost.Currency,
            Amount = cost.Amount,
        };
        await SettleLostPurchases(except: purchase.Id);
        await Purchase(purchase);
    }
}
