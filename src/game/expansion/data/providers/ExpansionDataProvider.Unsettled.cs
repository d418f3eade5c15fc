using GrpcApi;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Expansion.Commands;
using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.Storage;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Commands;
using SpeedUpStatus = Tolvek.Server.Internal.SpeedUpExpansionOrderResponse.Types.Status;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// The event's purchases (speed-ups and deals) as the server settles them. Each is kept in the save, with a request id of its
/// own, from before its call until its answer; the game pays only once the server says that it did it. A call that times out
/// or loses its connection leaves it kept: the player's retry of the same purchase sends the same id, and so does the game by
/// itself when the server answers again (a new state of the event, or the next of the event's calls), in this run or after a
/// start. The server answers such a retry as it answered the first call, or carries it out then; one that it turns down is
/// forgotten without payment. One that it did stays kept until it is paid: when the wallet lacks its price then, the next
/// settling asks for it again, and the server answers as before.
/// </summary>
public sealed partial class ExpansionDataProvider
{
    private const string DeliverySpeedUp = "delivery speed-up";
    private const string Deal = "deal";
    private const string DealSpeedUp = "deal speed-up";
    private const string AllDealsSpeedUp = "all deals speed-up";

    /// <summary>How long the game waits before it asks again, by itself, for a purchase whose answer was lost.</summary>
    public static readonly TimeSpan AskAgainAfter = TimeSpan.FromSeconds(5);

    private readonly HashSet<string> _paying = [];

    /// <summary>The purchases that the player confirmed in this run, whose answers their callers follow.</summary>
    private readonly HashSet<string> _ofThisRun = [];

    public event Action<ExpansionPaymentAnswer>? Answered;

    /// <summary>The purchases of this run whose first answer was lost, each with what the server's later answer comes to.</summary>
    private readonly Dictionary<string, TaskCompletionSource> _underWay = [];
    private readonly CancellationTokenSource _stopAskingAgain = new();
    private bool _settling;
    private bool _askingAgain;

    private IReadOnlyList<ExpansionPurchase> Unsettled => _inventory.Get<ExpansionPurchase>();

    /// <summary>Asks the server for the purchase, under the id of the same purchase kept before, or a new one.</summary>
    private async Task Purchase(ExpansionPurchase purchase)
    {
        purchase.RequestId = _inventory.Get<ExpansionPurchase>(purchase.Id)?.RequestId ?? Guid.NewGuid().ToString("N");
        _ofThisRun.Add(purchase.Id);
        await _commandsProcessor.Execute(new KeepExpansionPurchaseCommand(purchase));
        // The purchase must be on the disk before its call, whose answer a kill could lose, and the server's copy of the save
        // must hold what the call is checked against.
        await SaveForServer();
        try
        {
            await Settle(purchase);
        }
        catch (Exception failure) when (RequestIds.IsAnswerLost(failure) && Kept(purchase))
        {
            // The game asks again by itself: the caller waits for that answer rather than asking the player again.
            throw new PaymentUnderWayException(failure, UnderWay(purchase.Id).Task);
        }
    }

    /// <summary>
    /// Whether the player's purchase waits for the server's answer: lost in this run, or kept in the save from a run that ended
    /// before it came. Either way the player has confirmed it, and is not asked for it again.
    /// </summary>
    private bool IsUnderWay(string purchaseId) =>
        _underWay.ContainsKey(purchaseId) || _inventory.Get<ExpansionPurchase>(purchaseId) is not null;

    private TaskCompletionSource UnderWay(string purchaseId)
    {
        if (!_underWay.TryGetValue(purchaseId, out var outcome))
        {
            outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
            // A refusal that nobody waits for any more is told in the log by the settling, not again as an unobserved failure.
            _ = outcome.Task.ContinueWith(
                done => done.Exception,
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            _underWay[purchaseId] = outcome;
        }
        return outcome;
    }

    /// <summary>Ends the wait of whoever waits for the purchase's answer, as that answer came to.</summary>
    private void EndTheWait(ExpansionPurchase purchase, Exception? refusal = null)
    {
        if (!_underWay.Remove(purchase.Id, out var outcome))
            return;
        if (refusal is null)
            outcome.TrySetResult();
        else
            outcome.TrySetException(refusal);
    }

    private async Task Settle(ExpansionPurchase purchase)
    {
        Settlement settlement;
        try
        {
            using (RequestIds.Use(purchase.RequestId))
                settlement = await Ask(purchase);
        }
        catch (Exception failure) when (!RequestIds.IsAnswerLost(failure))
        {
            var kept = Kept(purchase);
            await Forget(purchase);
            EndTheWait(purchase, failure);
            if (kept)
                AnsweredLate(purchase, failure);
            throw;
        }
        catch (Exception)
        {
            AskAgainUntilAnswered().Forget();
            throw;
        }
        // The server has done it: the purchase is kept until it is paid, so that a payment refused now (the gems spent
        // meanwhile) is asked for again with the next settling, rather than leaving the server's work unpaid. The payment and
        // the forgetting are one step, so that no save holds the one without the other: paid and kept would be paid again.
        if (!Kept(purchase) || !_paying.Add(purchase.Id))
            return;
        try
        {
            settlement.Before?.Invoke();
            var step = new CompositeCommand();
            step.Chain(settlement.Payment);
            step.Chain(new ForgetExpansionPurchaseCommand(purchase.Id, purchase.RequestId));
            await _commandsProcessor.Execute(step);
        }
        catch (Exception refusal)
        {
            EndTheWait(purchase, refusal);
            throw;
        }
        finally
        {
            _paying.Remove(purchase.Id);
        }
        settlement.After?.Invoke();
        EndTheWait(purchase);
        AnsweredLate(purchase);
    }

    /// <summary>
    /// Tells of the answer to a purchase kept from an earlier run, which no caller of this run follows: the player is told what
    /// it did, and a payment made is reported, as when its answer had come in that run.
    /// </summary>
    private void AnsweredLate(ExpansionPurchase purchase, Exception? refusal = null)
    {
        if (_ofThisRun.Contains(purchase.Id))
            return;
        var (kind, item) = purchase.Kind switch
        {
            DeliverySpeedUp => (
                ExpansionPaymentKind.SpeedUp,
                _locomotives.All.Find(model => model.Uid == purchase.LocomotiveId)?.Blueprint.Id ?? ""
            ),
            Deal => (ExpansionPaymentKind.Deal, purchase.DealId ?? ""),
            DealSpeedUp => (ExpansionPaymentKind.DealRenewal, purchase.DealId ?? ""),
            _ => (ExpansionPaymentKind.RenewalOfAll, ""),
        };
        try
        {
            Answered?.Invoke(new(kind, purchase.Currency ?? "", purchase.Amount, item, purchase.Source, refusal));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>False when another call of the same purchase, that ran at the same time, has settled it already.</summary>
    private bool Kept(ExpansionPurchase purchase) =>
        _inventory.Get<ExpansionPurchase>(purchase.Id)?.RequestId == purchase.RequestId;

    private async Task Forget(ExpansionPurchase purchase)
    {
        if (Kept(purchase))
            await _commandsProcessor.Execute(new ForgetExpansionPurchaseCommand(purchase.Id, purchase.RequestId));
    }

    /// <returns>What the game does and pays now that the server has done it.</returns>
    private async Task<Settlement> Ask(ExpansionPurchase purchase)
    {
        switch (purchase.Kind)
        {
            case DeliverySpeedUp:
            {
                var answer = await ClanService.SpeedUpExpansionOrder(purchase.OrderId!, purchase.JobId!, purchase.RoadId!);
                if (answer.Status != SpeedUpStatus.OK)
                    throw answer.Status == SpeedUpStatus.Error
                    && answer.Failure.Error == Tolvek.Server.Internal.ExpansionOrderProcessError.Expired
                        ? new ExpiredException()
                        : new UnexpectedAnswerException($"Unexpected answer {answer.Status} to speeding a delivery up");
                return new(
                    Price(purchase),
                    Before: () =>
                    {
                        // Settled later, the delivery may have left the schedule meanwhile, or the locomotive be on another.
                        if (
                            _expansions.Event.DeliverySchedule.TryGetDelivery(purchase.LocomotiveId!, out var running)
                            && running!.JobId == purchase.JobId
                        )
                            _deliveryDataProvider.FinishDelivery(purchase.LocomotiveId!);
                        _ordersBuilder.Update(answer.Success.Orders);
                    },
                    // The load has arrived and may have taken its road: the map is read again, as when a delivery's timer ends.
                    After: () => _expansionFetchAllDataUseCase.FetchInfo().Forget()
                );
            }
            case Deal:
            {
                var answer = await ClanService.MakeExpansionDeal(purchase.DealId!);
                return new(
                    new ExchangeResourcesCommand(purchase.Currency!, purchase.Amount, purchase.TargetId!, purchase.TargetCount),
                    After: () => _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo)
                );
            }
            case DealSpeedUp:
            {
                var answer = await ClanService.SpeedUpExpansionDeal(purchase.DealId!);
                return new(
                    Price(purchase),
                    After: () => _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo)
                );
            }
            case AllDealsSpeedUp:
            {
                var answer = await ClanService.SpeedUpAllExpansionDeals();
                return new(
                    Price(purchase),
                    After: () => _expansionDealsBuilder.UpdateDeals(_expansions.Event.AllDeals, answer.DealsInfo)
                );
            }
            default:
                throw new InvalidOperationException($"unknown purchase {purchase.Kind}");
        }
    }

    private static RemoveCurrencyCommand Price(ExpansionPurchase purchase) => new(purchase.Currency!, purchase.Amount);

    /// <summary>
    /// A purchase whose answer was lost may have been done by the server all the same, as when it went on after a stop: the
    /// game asks again by itself, a while later and again until an answer comes, so that the player is not asked to pay for
    /// what is done, nor left to wonder whether it was.
    /// </summary>
    private async Task AskAgainUntilAnswered()
    {
        if (_askingAgain)
            return;
        _askingAgain = true;
        try
        {
            do await Wait.RealSeconds(AskAgainAfter, _stopAskingAgain.Token);
            while (!await SettleLostPurchases() && !_stopAskingAgain.IsCancellationRequested);
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            Log.Warning($"[EXPANSION] the purchases whose answer was lost were not asked for again: {failure.Message}");
        }
        finally
        {
            _askingAgain = false;
        }
    }

    /// <summary>Asks again for the purchases whose answer has not come, but for the one that is about to be made anew.</summary>
    /// <returns>False while an answer is still missing, or another settling runs.</returns>
    private async Task<bool> SettleLostPurchases(string? except = null)
    {
        if (_settling)
            return false;
        _settling = true;
        try
        {
            if (Unsettled.Any(purchase => purchase.Id != except))
                await SaveForServer();
            foreach (var purchase in Unsettled.Where(purchase => purchase.Id != except).ToList())
            {
                try
                {
                    await Settle(purchase);
                }
                catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
                {
                    // Still no answer: it waits for the next.
                    return false;
                }
                catch (Exception failure)
                {
                    Log.Warning($"[EXPANSION] the purchase {purchase.Id}, asked again, was not settled: {failure.Message}");
                }
            }
            return true;
        }
        finally
        {
            _settling = false;
        }
    }
}

/// <summary>
/// What a purchase that the server has done comes to in the game: its payment, which is forgotten in the same step, and what the
/// game does before and after it.
/// </summary>
internal sealed record Settlement(ICommand Payment, Action? Before = null, Action? After = null);
