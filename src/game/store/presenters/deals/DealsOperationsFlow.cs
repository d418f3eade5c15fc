/*
 * Carries a click in a deals window from its checks to its result. Each click calls Start, which
 * links a popup token to the caller's and arms a close timer, and finishes in End, which takes
 * both down whatever the outcome. The fields hold the state of a single operation, so starting
 * another cancels the popup token of the one before. The transfer animation is not awaited and has
 * its own cancellation source, so it can outlast the click until it ends or BreakAnimationDeals
 * stops it.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Popups;
using Quarrin.Presenters.Production;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Timers;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>
/// The tasks also complete normally when the player declines or lacks space or currency, so
/// completion alone does not prove that a deal was made or renewed. Failures and cancellations come
/// out as exceptions.
/// </summary>
public interface IDealsOperationsFlow
{
    Task OnMakeDealClicked(DealCardDto card, AllDealsDto allDeals, Func<IDealModel, Task> makeDeal, CancellationToken token);

    Task OnUpdateDealClicked(
        DealCardDto card,
        AllDealsDto allDeals,
        Func<IDealModel, Task> updateDeal,
        string source,
        CancellationToken token
    );

    Task OnUpdateAllDealsClicked(
        IInGamePriceModel price,
        AllDealsDto allDeals,
        Func<Task> updateAllDeals,
        string source,
        CancellationToken token
    );

    void BreakAnimationDeals();
}

/// <summary>
/// Makes a deal, or renews one or all deals, for the deals windows of both events: space and missing resources first,
/// then the payment, the animation and the analytics. Shortly before the deals renew under an open popup, the popup
/// closes as declined.
/// </summary>
public sealed class DealsOperationsFlow(
    IStorage storage,
    IBuyMissingResourcesFlow buyMissingResources,
    IMissingResourcesFlow missingResources,
    IHardConfirmationPurchasePresenter hardConfirmation,
    ITransferAnimationFeature transferAnimation,
    IUiViewSwitchService views,
    IGlobalTime time,
    IFactoryAdapterWalletAnalytics walletAnalytics,
    Lazy<IStoragePresenter> storagePresenter
) : IDealsOperationsFlow, IDisposable
{
    /// <summary>
    /// How long before the renewal the popups are closed.
    /// </summary>
    private static readonly TimeSpan CloseAllPopupsDelayReserve = TimeSpan.FromSeconds(1);

    /// <summary>
    /// One source per running animation; Animate adds, removes and disposes its own.
    /// </summary>
    private readonly HashSet<CancellationTokenSource> _animationsCts = [];
    private CancellationTokenSource? _popupsCloseTimerCts;
    /// <summary>
    /// Linked to the caller's token, so popups are cancelled either by the caller or by the close
    /// timer.
    /// </summary>
    private CancellationTokenSource? _popupsCts;
    private AllDealsDto? _allDealsDto;
    private DealCardDto? _selectedDealCardDto;
    private IDisposable? _windowSubscription;
    private IDisposable? _cardSubscription;

    public async Task OnMakeDealClicked(
        DealCardDto card,
        AllDealsDto allDeals,
        Func<IDealModel, Task> makeDeal,
        CancellationToken token
    )
    {
        var deal = card.Model;
        // Throws if the deal's resource has no category; this happens before Start, so nothing has
        // to be taken down.
        var category = allDeals.ResourceCategories.First(each => each.Id == deal.TargetResource.Id);
        // Both positions are read before the first wait; without a position provider the zero
        // vector is used.
        var from = card.TransferAnimation.GetPosition?.Invoke() ?? Vector3.Zero;
        var to = category.TransferAnimation.GetPosition?.Invoke() ?? Vector3.Zero;
        var popups = Start(allDeals, null, token);
        try
        {
            var held = deal.SourceResource.Amount;
            // Spent goods free their space only if they are already held. For a deal that asks 5
            // and gives 8, holding 10 needs room for 3, while holding 3 needs room for the full 8.
            // The result is negative when the deal gives less than it takes.
            var needed = held < deal.SourceCount ? deal.TargetCount : deal.TargetCount - deal.SourceCount;
            if (!storage.HasEnoughSpace(needed))
            {
                await storagePresenter.Value.ShowWarehouseFullPopup(popups);
                return;
            }
            if (
                held < deal.SourceCount
                && !await buyMissingResources.ShowBuyMissingResourcePopup(
                    deal.SourceResource.Id,
                    deal.SourceCount,
                    "MakeEventDeal",
                    "bought_for_deal",
                    popups
                )
            )
                return;
            // Taken before the deal changes the storage, so that the header's count can wait for
            // the icons. From here the lock must be released on each path: in the catch below, or
            // at the end of Animate.
            var headerLock = category.TargetResourceDto.Count.LockUpdate();
            category.PulseStart.Fire();
            card.HideAnimation.Fire();
            try
            {
                await makeDeal(deal);
            }
            catch
            {
                headerLock.Dispose();
                // A failed deal must not leave its card hidden.
                card.ShowAnimation.Fire();
                throw;
            }
            // Not awaited, so the click ends and its popup token is released while the icons are
            // still flying; Animate now owns the header lock.
            Animate(from, to, category, card, allDeals, headerLock, deal.TargetResource.IconPath).Forget();
        }
        catch (Exception failure) when (failure is not OperationCanceledException and not PaymentUnderWayException)
        {
            Log.Exception(failure);
            throw;
        }
        finally
        {
            End();
        }
    }

    public async Task OnUpdateDealClicked(
        DealCardDto card,
        AllDealsDto allDeals,
        Func<IDealModel, Task> updateDeal,
        string source,
        CancellationToken token
    )
    {
        // Passing the card makes the close timer heed its renewal time as well as the window's.
        var popups = Start(allDeals, card, token);
        try
        {
            var price = card.Model.SpeedUpPrice;
            if (!await CheckCurrencyAmountAndConfirmPayment(price, "UpdateDeals", HardPurchase.RenewDeal(), popups))
                return;
            // The price confirmed is the one paid, though the renewed deal's own may differ by the time it is reported.
            var (currency, amount, deal) = (price.CountableModel.Id, price.Amount, card.Model.Id);
            // The payment is already running when Paying receives it. The amount is negated to
            // report spending: a price of 30 goes out as -30.
            await Paying(
                updateDeal(card.Model),
                () => walletAnalytics.SendCurrencyAnalyticData(currency, deal, "deals_update", -amount, source)
            );
        }
        catch (Exception failure) when (failure is not OperationCanceledException and not PaymentUnderWayException)
        {
            Log.Exception(failure);
            throw;
        }
        finally
        {
            End();
        }
    }

    public async Task OnUpdateAllDealsClicked(
        IInGamePriceModel price,
        AllDealsDto allDeals,
        Func<Task> updateAllDeals,
        string source,
        CancellationToken token
    )
    {
        // No card is given, so the window's renewal time alone limits the popups.
        var popups = Start(allDeals, null, token);
        try
        {
            if (!await CheckCurrencyAmountAndConfirmPayment(price, "UpdateDeals", HardPurchase.RenewDeals(), popups))
                return;
            var (currency, amount) = (price.CountableModel.Id, price.Amount);
            await Paying(
                updateAllDeals(),
                () => walletAnalytics.SendCurrencyAnalyticData(currency, "all_deals", "deals_update", -amount, source)
            );
        }
        catch (Exception failure) when (failure is not OperationCanceledException and not PaymentUnderWayException)
        {
            Log.Exception(failure);
            throw;
        }
        finally
        {
            End();
        }
    }

    public void BreakAnimationDeals()
    {
        // Walks a copy, because Cancel can run an animation's clean-up at once, and that removes
        // its source from the set.
        foreach (var source in _animationsCts.ToList())
            source.Cancel();
        _animationsCts.Clear();
    }

    public void Dispose()
    {
        Release(ref _popupsCts);
        BreakAnimationDeals();
        Release(ref _popupsCloseTimerCts);
    }

    private CancellationToken Start(AllDealsDto allDeals, DealCardDto? card, CancellationToken token)
    {
        _windowSubscription?.Dispose();
        _cardSubscription?.Dispose();
        (_allDealsDto, _selectedDealCardDto) = (allDeals, card);
        // A renewal time that changes while a popup is open re-arms the timer with the new value.
        Action restart = () => CloseTimer().Forget();
        allDeals.AllDealsUpdateTime.OnChange += restart;
        _windowSubscription = new Undo(() => allDeals.AllDealsUpdateTime.OnChange -= restart);
        if (card is not null)
        {
            card.UpdateTime.OnChange += restart;
            _cardSubscription = new Undo(() => card.UpdateTime.OnChange -= restart);
        }
        CloseTimer().Forget();
        Release(ref _popupsCts);
        _popupsCts = CancellationTokenSource.CreateLinkedTokenSource(token);
        return _popupsCts.Token;
    }

    /// <summary>
    /// Also clears the window and card, so that a finished operation does not keep them referenced.
    /// </summary>
    private void End()
    {
        Release(ref _popupsCloseTimerCts);
        Release(ref _popupsCts);
        _windowSubscription?.Dispose();
        _cardSubscription?.Dispose();
        (_windowSubscription, _cardSubscription, _allDealsDto, _selectedDealCardDto) = (null, null, null, null);
    }

    /// <summary>
    /// Reports a payment once it is made: at once, or, for one whose answer was lost and which goes on after the player is let
    /// go, when its answer comes, whatever became of the window.
    /// </summary>
    private static async Task Paying(Task payment, Action report)
    {
        try
        {
            // Any failure other than PaymentUnderWayException passes straight through and nothing
            // is reported.
            await payment;
        }
        catch (PaymentUnderWayException underWay)
        {
            underWay.WhenMade(report);
            throw;
        }
        report();
    }

    private async Task<bool> CheckCurrencyAmountAndConfirmPayment(
        IInGamePriceModel price,
        string screen,
        HardPurchase purchase,
        CancellationToken token
    )
    {
        if (price.HasEnough.Value)
            return await hardConfirmation.Show(price.Amount, token, purchase);
        // The popup's outcome is not read: the operation stops here, and the player has to click
        // again once the currency is there.
        await missingResources.ShowNotEnoughCurrencyPopup(price.CountableModel.Id, price.Amount, screen, false, token);
        return false;
    }

    /// <summary>
    /// Replaces any earlier timer and aims at the earlier of the window's and the card's renewal
    /// times, less the reserve. A renewal 30 seconds away gives a wait of 29; one half a second
    /// away gives a negative delay, which is treated as zero.
    /// </summary>
    private async Task CloseTimer()
    {
        Release(ref _popupsCloseTimerCts);
        var source = _popupsCloseTimerCts = new CancellationTokenSource();
        if (_allDealsDto is not { } window)
            return;
        var target = window.AllDealsUpdateTime.Value;
        if (_selectedDealCardDto is { } card && card.UpdateTime.Value < target)
            target = card.UpdateTime.Value;
        var delay = target - time.Now - CloseAllPopupsDelayReserve;
        try
        {
            // Comes before the delay so that, even when that is zero, Start can first create the
            // popup source this timer is to cancel.
            await Wait.NextFrame(source.Token);
            await Wait.Seconds(delay > TimeSpan.Zero ? delay : TimeSpan.Zero, source.Token);
            // Steps back through the screens until the deals window or the default state is
            // reached, and only then cancels the waiting popups.
            while (views.CurrentStateId != window.BaseScreen.ToString() && !views.IsOnDefaultState)
                await views.SwitchToPrevious();
            _popupsCts?.Cancel();
        }
        catch (OperationCanceledException) { }
        finally
        {
            // A newer timer may have taken the field already, and its source must not be cleared
            // by this older one.
            if (_popupsCloseTimerCts == source)
                _popupsCloseTimerCts = null;
            source.Dispose();
        }
    }

    /// <summary>
    /// Failures are logged and not thrown, since nobody awaits this task. The finally block unlocks
    /// the card and releases the header on success, cancellation and failure alike.
    /// </summary>
    private async Task Animate(
        Vector3 from,
        Vector3 to,
        DealsResourceCategoryDto category,
        DealCardDto card,
        AllDealsDto allDeals,
        IDisposable headerLock,
        string icon
    )
    {
        var source = new CancellationTokenSource();
        _animationsCts.Add(source);
        allDeals.LockCard(card);
        try
        {
            await transferAnimation.Play(TransferAnimationType.ThreeIconsLine, icon, from, to, source.Token);
            category.PulseFinish.Fire();
            card.ShowAnimation.Fire();
            await category.TargetResourceDto.Count.PlayAnimation(TimeSpan.FromSeconds(1), source.Token);
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        finally
        {
            allDeals.UnlockCard(card);
            source.Cancel();
            _animationsCts.Remove(source);
            source.Dispose();
            headerLock.Dispose();
        }
    }

    /// <summary>
    /// Runs its action on each Dispose, so the action has to bear repetition.
    /// </summary>
    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// Empties the field before cancelling, because Cancel can run waiting code at once, and a
    /// nested call must find null instead of a source being disposed.
    /// </summary>
    private static void Release(ref CancellationTokenSource? source)
    {
        if (source is null)
            return;
        var released = source;
        source = null;
        released.Cancel();
        released.Dispose();
    }
}
