using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>
/// When a new pack of daily offers arrives, whatever the shop has open for an old offer may be gone: a waiting purchase
/// popup closes as declined, or else the offer's loot-box screen returns to the shop. It also hands out the tokens that
/// the shop's guarded purchases wait with, so that a newer one closes the popups of the older.
/// </summary>
public sealed class CloseOpenedPopupService : IDisposable
{
    private readonly IUiViewSwitchService _views;
    private readonly IRoulettePresenter _roulette;
    private readonly IRouletteShowProcessPresenter _show;
    private readonly OpenShopDecorator _shop;
    private readonly IDisposable _subscription;
    private PopupToken? _current;

    public CloseOpenedPopupService(
        IUiViewSwitchService views,
        IRoulettePresenter roulette,
        IRouletteShowProcessPresenter show,
        IStore store,
        OpenShopDecorator shop
    )
    {
        (_views, _roulette, _show, _shop) = (views, roulette, show, shop);
        _subscription = store.DailyOffers.Update.Subscribe(DailyOffersUpdated);
    }

    /// <summary>The caller owns the token and disposes it when its flow ends.</summary>
    public PopupToken CreateCancellationToken()
    {
        TryClosePopupToken();
        return _current = new PopupToken();
    }

    public async Task TryClose()
    {
        if (!TryClosePopupToken())
            await TryCloseRoulette();
    }

    public void Dispose()
    {
        _subscription.Dispose();
        TryClosePopupToken();
    }

    private void DailyOffersUpdated() => TryClose().Forget();

    private bool TryClosePopupToken()
    {
        if (_current is not { IsReleased: false } token)
            return false;
        token.Cancel();
        token.Dispose();
        _current = null;
        return true;
    }

    private async Task<bool> TryCloseRoulette()
    {
        if (_roulette.SelectedLootBox is not { } box)
            return false;
        var state = _views.CurrentStateId;
        var isOffer = state == box.OfferStatePath;
        if (!isOffer && state != nameof(Enums.ViewStates.ClaimTrainPopup) && state != nameof(Enums.ViewStates.ClaimDetailPopup))
            return false;
        if (isOffer && !_show.IsAnimateLootBox)
            await _views.SwitchTo(_shop.ShopWindowState);
        else
            _show.SourceState = _shop.ShopWindowState;
        return true;
    }
}

/// <summary>A cancellation source that knows whether its flow has already let go of it.</summary>
public sealed class PopupToken : IDisposable
{
    private readonly CancellationTokenSource _source = new();

    public bool IsReleased { get; private set; }
    public CancellationToken Token => _source.Token;

    public void Cancel() => _source.Cancel();

    public void Dispose()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        _source.Dispose();
    }
}
