using Quarrin.GameLogicLayer.Adapters.Ads;
using Quarrin.GameLogicLayer.Features.Payments;
using Quarrin.Popups;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

public interface IAdsAdapter
{
    bool IsRewardedLoaded { get; }
}

public sealed class AdsAdapter(IPaymentDataProvider payments) : IAdsAdapter
{
    public bool IsRewardedLoaded => payments.IsRewardedAdLoaded();
}

/// <summary>Whether an ad is ready; and an ad that was cancelled while it showed is told to the player.</summary>
public sealed class AdsPresenter : IAdsPresenter, IDisposable
{
    private readonly IAds _ads;
    private readonly IAdsAdapter _adapter;
    private readonly IInformationPopupPresenter _information;

    public AdsPresenter(IAds ads, IAdsAdapter adapter, IInformationPopupPresenter information)
    {
        (_ads, _adapter, _information) = (ads, adapter, information);
        _ads.OnAdsShowFailed += OnShowFailed;
    }

    public bool IsRewardLoaded => _adapter.IsRewardedLoaded;

    public void Dispose() => _ads.OnAdsShowFailed -= OnShowFailed;

    private void OnShowFailed() => _information.Show(InformationPopupType.AdsNotLoad).Forget();
}

/// <summary>Hands a daily offer's loot box, and the action that records its purchase, to the loot-box window.</summary>
public sealed class DailyOfferLootboxService(IRoulettePresenter roulette) : IDailyOfferLootboxService
{
    private Func<Task>? _purchaseAction;

    public IDailyOfferLootbox? SelectedOffer { get; private set; }

    public async Task ShowOfferLootBox(IDailyOfferLootbox offer, Func<Task> purchaseAction)
    {
        SelectedOffer = offer;
        _purchaseAction = purchaseAction;
        await roulette.ShowOfferLootBox(offer.LootBoxId, offer.CloseOnBuy);
    }

    public Task Purchase() => _purchaseAction?.Invoke() ?? Task.CompletedTask;
}
