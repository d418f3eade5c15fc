using GrpcApi;
using Quarrin.Data.Orders;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Commands;
using Tolvek.Server.Internal;
using OrderStatus = Tolvek.Server.Internal.ProcessExpansionOrderResponse.Types.Status;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// Sending locomotives on the event's road orders and ending their deliveries early. The server checks the locomotive and the
/// price against the save, so the save goes first.
/// </summary>
public sealed partial class ExpansionDataProvider
{
    /// <summary>The sends whose answer was lost, by locomotive, each asked for again by the game until the server answers it.</summary>
    private readonly Dictionary<string, LostSend> _lostSends = [];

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
        var lost = _lostSends.GetValueOrDefault(locomotiveId) is { } earlier && earlier.OrderId == orderId ? earlier : null;
        // The player tries again a send whose lost answer the game has had since, and made: the load is on its way. The load
        // offered now may be another, as the first has left the stock.
        if (lost?.JobId is { } done && locomotive.JobId == done)
        {
            _lostSends.Remove(locomotiveId);
            return;
        }
        if (locomotive.IsBusy)
            throw new InvalidOperationException($"locomotive {locomotiveId} is busy").Because("exp_refused_locomotive_busy");
        await SaveForServer();
        // The game's own asking again may have been answered while the save was under way: the load is on its way then, or
        // turned down, and a send under a new request id would be one that the server has not seen.
        if (lost?.Made is { } answered)
        {
            try
            {
                await answered;
            }
            finally
            {
                if (_lostSends.GetValueOrDefault(locomotiveId) == lost)
                    _lostSends.Remove(locomotiveId);
            }
            return;
        }

        // A try again of a send that is still unanswered goes under its request id, which the server knows by its request.
        var send =
            lost is { Made: null } && lost.ResourceCount == resourceCount
                ? lost
                : new LostSend(locomotiveId, orderId, order.RoadId, resourceCount, NewRequestId());
        var asked = Clock.RealTime;
        try
        {
            await Send(send);
        }
        catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
        {
            KeepAskingForTheSend(send, asked);
            throw;
        }
        catch
        {
            // Turned down, or refused in the game: a send made later is a new one.
            _lostSends.Remove(locomotiveId);
            throw;
        }
        _lostSends.Remove(locomotiveId);
    }

    /// <summary>
    /// The player is told that the connection is lost, as the send's failure says, while the game asks for it again: the send
    /// is carried out once the server answers, whether or not the player tries again.
    /// </summary>
    private void KeepAskingForTheSend(LostSend send, float asked)
    {
        _lostSends[send.LocomotiveId] = send;
        AskAgainForTheSend(send, asked).Forget();
    }

    private static string NewRequestId() => Guid.NewGuid().ToString("N");

    /// <summary>
    /// Asks the server for the send, under its own request id, and makes what it answers once in the game, however many of its
    /// calls are answered: the player's and the game's own may both be under way.
    /// </summary>
    private async Task Send(LostSend send)
    {
        ProcessExpansionOrderResponse answer;
        using (RequestIds.Use(send.RequestId))
            answer = await ClanService.ProcessExpansionOrder(send.OrderId, send.RoadId, send.LocomotiveId, send.ResourceCount);
        send.Made ??= Make(send, answer);
        await send.Made;
    }

    private async Task Make(LostSend send, ProcessExpansionOrderResponse answer)
    {
        if (answer.Status != OrderStatus.OK)
            throw answer.Status == OrderStatus.Error
            && answer.Failure.Error == Tolvek.Server.Internal.ExpansionOrderProcessError.Expired
                ? new ExpiredException()
                : new UnexpectedAnswerException($"Unexpected answer {answer.Status} to sending a locomotive");

        var (orderId, locomotiveId, resourceCount) = (send.OrderId, send.LocomotiveId, send.ResourceCount);
        var jobId = answer.Success.DeliveryId;
        var orders = answer.Success.Orders ?? [];
        var returned = orders.FirstOrDefault(candidate => candidate.Id == orderId);
        if (returned.Id is null)
            throw new ArgumentException($"order {orderId} is not in the answer");
        var delivery = (returned.Deliveries ?? []).FirstOrDefault(candidate => candidate.Id == jobId);
        send.JobId = jobId;
        try
        {
            // The trip ends when the server's does: the time left that it gives, counted from its answer.
            await _deliveryDataProvider.CreateDelivery(
                orderId,
                locomotiveId,
                jobId,
                resourceCount,
                delivery.Score,
                delivery.Id is null ? null : delivery.TimeLeft
            );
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

    /// <summary>
    /// A send whose answer was lost may have been carried out all the same, as when the server goes on after a stop: the game
    /// asks again by itself until an answer comes, and makes the load leave as soon as it does, with the trip's time as the
    /// server gives it then, while the notice of the lost connection may still be open. A call that waited out its time asks
    /// again at once, so that one is under way whenever the server goes on; one that failed at once waits a while.
    /// </summary>
    private async Task AskAgainForTheSend(LostSend send, float asked)
    {
        if (send.AskingAgain)
            return;
        send.AskingAgain = true;
        try
        {
            while (send.Made is null && _lostSends.GetValueOrDefault(send.LocomotiveId) == send)
            {
                await Wait.RealSeconds(AskAgainAfter.TotalSeconds - (Clock.RealTime - asked), _stopAskingAgain.Token);
                if (send.Made is not null || _lostSends.GetValueOrDefault(send.LocomotiveId) != send)
                    return;
                asked = Clock.RealTime;
                try
                {
                    await Send(send);
                }
                catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
                {
                    // Still no answer: it asks again.
                }
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            // Turned down, or refused in the game: the player's own try again meets it anew.
            if (_lostSends.GetValueOrDefault(send.LocomotiveId) == send)
                _lostSends.Remove(send.LocomotiveId);
            Log.Warning($"[EXPANSION] the send of {send.LocomotiveId}, asked for again, was not made: {failure.Message}");
        }
        finally
        {
            send.AskingAgain = false;
        }
    }

    public bool CanPay((string Currency, int Amount) cost) => _wallet.HasEnough(cost.Currency, cost.Amount);

    public async Task SpeedUpDelivery(string locomotiveId, (string Currency, int Amount) cost, string? source = null)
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
            Source = source,
        };
        await SettleLostPurchases(except: purchase.Id);
        await Purchase(purchase);
    }

    public bool IsSpeedUpUnderWay(string locomotiveId) =>
        _expansions.Event.DeliverySchedule.TryGetDelivery(locomotiveId, out var delivery)
        && IsUnderWay("delivery " + delivery!.JobId);
}

/// <summary>A send whose answer was lost, asked for again under the same request id until the server answers it.</summary>
internal sealed class LostSend(string locomotiveId, string orderId, string roadId, int resourceCount, string requestId)
{
    public string LocomotiveId { get; } = locomotiveId;
    public string OrderId { get; } = orderId;
    public string RoadId { get; } = roadId;
    public int ResourceCount { get; } = resourceCount;
    public string RequestId { get; } = requestId;

    /// <summary>The making of the server's first answer in the game, which every later answer to it waits for.</summary>
    public Task? Made { get; set; }

    /// <summary>The delivery that the server made of it, once its answer has come.</summary>
    public string? JobId { get; set; }

    public bool AskingAgain { get; set; }
}
