/*
 * Lets the player pay hard currency to end a running delivery at once. The public SpeedUpTrain
 * finds the delivery and its order, watches that order, and runs the work under a token that the
 * caller, Dispose, a newer call or the order's removal can cancel. SpeedUpTrain_Secure passes the
 * work to the secure runner, and the private SpeedUpTrain checks the funds, asks for confirmation,
 * pays and reports the spending. The runner's delegate returns no value, so the outcome travels
 * back through _result. Refusals end in TellRefusal, which informs the player and then fetches the
 * expansion data again.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.Popups;
using Quarrin.Presenters.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>Finishes a running delivery at once for hard currency, after the player confirms the falling price.</summary>
public sealed class ExpansionSpeedUpTrainFlow(
    IUiViewSwitchService viewSwitchService,
    IExpansionFetchAllDataUseCase fetchAllDataUseCase,
    IMissingResourcesFlow missingResourcesFlow,
    IHardConfirmationPurchasePresenter hardConfirmationPurchasePresenter,
    IExpansionDeliverySchedule expansionDeliverySchedule,
    IExpansionSpeedUpDeliveryUseCase speedUpDeliveryUseCase,
    IFactoryAdapterWalletAnalytics walletAnalytics,
    ICorporationAsyncActionSecureRunner corporationAsyncActionSecureRunner,
    IUpdatableBoostPriceFactory updatableBoostPriceFactory,
    IExpansionOrderCollectionProvider expansionOrderCollectionProvider,
    ICorporationLoaderPresenter corporationLoaderPresenter
) : IExpansionSpeedUpTrainFlow, IDisposable
{
    /// <summary>
    /// Linked into each operation's token, so Dispose also ends a speed-up that is still running.
    /// </summary>
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private IExpansionOrderModel? _order;
    /// <summary>
    /// Source of the operation in progress, or null when there is none; a new call cancels it
    /// before storing its own.
    /// </summary>
    private CancellationTokenSource? _operationCts;
    /// <summary>
    /// Written inside the runner's delegate and read once Run returns; it turns true only after the
    /// payment has gone through.
    /// </summary>
    private bool _result;

    /// <summary>
    /// Throws ArgumentException when the delivery or its order can't be found, but turns
    /// cancellation into false.
    /// </summary>
    public async Task<bool> SpeedUpTrain(string locomotiveUid, string analyticsSource, CancellationToken token)
    {
        if (!expansionDeliverySchedule.TryGetDelivery(locomotiveUid, out var delivery) || delivery is null)
            throw new ArgumentException("Expansion delivery model not found for locomotive " + locomotiveUid);
        if (!expansionOrderCollectionProvider.TryGetOrder(delivery.OrderId, out var order) || order is null)
            throw new ArgumentException(
                "Expansion delivery order " + delivery.OrderId + " not found for delivery " + delivery.JobId + "/" + locomotiveUid
            );
        _order = order;
        // The subscription lasts as long as this call. Removing or replacing the order, or
        // resetting the list, cancels the operation, so the player isn't left confirming a
        // speed-up for an order that is gone.
        using var watch = expansionOrderCollectionProvider.Orders.On(
            onRemove: (removed, _) => OnOrderRemove(removed),
            onReplace: (_, replaced, _) => OnOrderRemove(replaced),
            onReset: () => OnOrderRemove(order)
        );
        _operationCts?.Cancel();
        var operation = CancellationTokenSource.CreateLinkedTokenSource(token, _cancellationTokenSource.Token);
        _operationCts = operation;
        try
        {
            return await SpeedUpTrain_Secure(delivery, analyticsSource, operation.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            // A newer call may have stored its own source already, and clearing the field then
            // would put that call out of reach of OnOrderRemove. When call B cancels call A, A's
            // cleanup therefore leaves B's source in place.
            if (ReferenceEquals(_operationCts, operation))
                _operationCts = null;
            operation.Dispose();
        }
    }

    public void Dispose()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    private async Task<bool> SpeedUpTrain_Secure(
        IExpansionDeliveryModel delivery,
        string analyticsSource,
        CancellationToken token
    )
    {
        var done = await corporationAsyncActionSecureRunner.Run(
            cancellation => SpeedUpTrain(delivery, analyticsSource, cancellation),
            token,
            ExceptionsHandler
        );
        // A declined confirmation or too little currency ends the delegate normally, so the view
        // stays as it is and _result supplies the false. Only a run that did not complete sends
        // the player back to the default view.
        if (!done)
        {
            await viewSwitchService.SwitchToDefault();
            return false;
        }
        return _result;
    }

    private async Task SpeedUpTrain(IExpansionDeliveryModel delivery, string analyticsSource, CancellationToken token)
    {
        _result = false;
        if (speedUpDeliveryUseCase.IsSpeedUpUnderWay(delivery.Locomotive?.Uid ?? ""))
        {
            // Paid for already, and waiting for its answer: the player is told so rather than asked again.
            await corporationAsyncActionSecureRunner.TellPaymentUnderWay(token);
            return;
        }
        var offered = delivery.GetSpeedUpPrice();
        using var livePrice = updatableBoostPriceFactory.GetBoostPrice(delivery.Timer.TimeLeft, out var price);
        if (!speedUpDeliveryUseCase.CanPay(offered))
        {
            await missingResourcesFlow.ShowNotEnoughCurrencyPopup(offered.Currency, price, "DeliverySpeedUp", false, token);
            _result = false;
            return;
        }
        if (!await hardConfirmationPurchasePresenter.Show(price, token, Purchase(delivery)))
        {
            _result = false;
            return;
        }
        // The price falls while the confirmation is open, so it is read again: offered at 10 and
        // confirmed when it stands at 8, the speed-up is paid and reported at 8.
        var cost = delivery.GetSpeedUpPrice();
        var blueprint = delivery.Locomotive?.Blueprint.Id ?? "";
        // Spending is reported as a negative amount, so a cost of 8 is sent as -8.
        void Report() =>
            walletAnalytics.SendCurrencyAnalyticData(
                cost.Currency,
                blueprint,
                "expansion_order_speed_up",
                -new BigInteger(cost.Amount),
                analyticsSource
            );
        using (corporationLoaderPresenter.Open())
        {
            try
            {
                await corporationAsyncActionSecureRunner.Pay(
                    () => speedUpDeliveryUseCase.SpeedUpDelivery(delivery.Locomotive?.Uid ?? "", cost, analyticsSource),
                    "exp_paid_speed_up",
                    token,
                    TellRefusal
                );
            }
            catch (PaymentUnderWayException underWay)
            {
                // The player is let go while the payment goes on: it is reported once made, whatever became of the window.
                underWay.WhenMade(Report);
                // Rethrowing skips the Report below, which would count the payment before it is
                // made and a second time next to WhenMade. It also leaves _result false.
                throw;
            }
            Report();
        }
        _result = true;
    }

    private Task ExceptionsHandler(Exception exception, CancellationToken token)
    {
        _result = false;
        return TellRefusal(exception, token);
    }

    /// <summary>
    /// Tells the player why a speed-up was refused (an ended trip or order in the order-failed popup, anything else as any
    /// refused clan action), and reads the war's data again; also for one whose answer came after the player was let go.
    /// </summary>
    public async Task TellRefusal(Exception exception, CancellationToken token)
    {
        if (exception is OutdatedDataException)
        {
            await viewSwitchService.SwitchTo(ViewStates.ExpansionOrderFailedPopup);
            // Waits until the player has left the popup before the data is fetched again.
            await Wait.Until(() => viewSwitchService.CurrentStateId != nameof(ViewStates.ExpansionOrderFailedPopup), token);
        }
        else
        {
            await corporationAsyncActionSecureRunner.DefaultExceptionHandler(exception, token);
        }
        // A cancelled flow still tells the player about the refusal above, but doesn't start the
        // fetch.
        if (token.IsCancellationRequested)
            return;
        await fetchAllDataUseCase.FetchInfo().WaitForComplete(token);
    }

    private void OnOrderRemove(IExpansionOrderModel expansionOrder)
    {
        // Compared by Id, so changes to other orders in the collection don't stop the operation.
        if (expansionOrder.Id == _order?.Id)
            _operationCts?.Cancel();
    }

    /// <summary>The train as its card names it; one no longer the player's goes unnamed.</summary>
    private static HardPurchase? Purchase(IExpansionDeliveryModel delivery) =>
        delivery.Locomotive is { } locomotive ? HardPurchase.SpeedUp(locomotive.Blueprint.LocalizationName) : null;
}
