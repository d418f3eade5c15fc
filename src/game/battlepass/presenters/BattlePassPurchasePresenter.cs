using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.Popups;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The premium offer and the strip's claims: prices, the purchase, and level rewards collected one or all at a time.</summary>
public interface IBattlePassPurchasePresenter
{
    bool HasPremium { get; }
    bool HasDiscount { get; }
    bool BattlePassEndTimerStarted { get; }
    Task PurchasePremium();

    /// <summary>Fired when a purchase attempt ends, bought or not.</summary>
    CustomEvent PremiumPurchased { get; }
    Task CollectFreeReward(BattlePassLevelDto level);
    Task CollectPremiumReward(BattlePassLevelDto level);
    Task CollectAllFreeRewards();
    Task CollectAllPremiumRewards();
    BattlePassPriceDto GetPremiumPrice();
    CustomEvent<BattlePassClaimRewardDto> RewardCollected { get; }

    /// <summary>The change in price, negative for a discount.</summary>
    int GetDiscountAmountPercent();
    TimeSpan GetCompletionTimeLeft();
    bool HasInternet { get; }
}

public sealed class BattlePassPurchasePresenter(
    IBattlePassAdapter adapter,
    IBattlePassPurchaseAdapter purchase,
    IUiViewSwitchService views,
    IBattlePassRewardAdapter rewards,
    IRewardPresenter rewardPopups,
    IBattlePassScrollRewardsPresenter strip,
    IBattlePassPresenter window,
    IOnlineModeAdapter online,
    IInformationPopupPresenter notices
) : IBattlePassPurchasePresenter
{
    public bool HasPremium => adapter.HasPremium;
    public bool HasDiscount => purchase.HasDiscount;
    public bool BattlePassEndTimerStarted => purchase.BattlePassEndTimerStarted;
    public CustomEvent PremiumPurchased { get; } = new();
    public CustomEvent<BattlePassClaimRewardDto> RewardCollected { get; } = new();
    public bool HasInternet => online.IsInOnlineMode.Value;

    public async Task PurchasePremium()
    {
        if (await purchase.PurchasePremium())
        {
            await rewardPopups.ShowUnclaimedRewards();
            await WaitForWindow();
            await window.OpenBattlePassMainWindow(ScrollRewardsAnimationType.PremiumPurchasedAnimation, withoutUpdate: false);
        }
        PremiumPurchased.Fire();
    }

    public Task CollectFreeReward(BattlePassLevelDto level) => Collect(level, free: true);

    public Task CollectPremiumReward(BattlePassLevelDto level) => Collect(level, free: false);

    public async Task CollectAllFreeRewards()
    {
        await rewards.CollectAllFreeRewards();
        await rewardPopups.ShowUnclaimedRewards();
        strip.UpdateLevelsData();
    }

    public async Task CollectAllPremiumRewards()
    {
        await rewards.CollectAllPremiumRewards();
        await rewardPopups.ShowUnclaimedRewards();
        strip.UpdateLevelsData();
    }

    public BattlePassPriceDto GetPremiumPrice()
    {
        var price = purchase.GetPremiumPrice();
        return new(price, purchase.GetFullPrice()) { CanPurchase = price.IsAvailable.Value };
    }

    public int GetDiscountAmountPercent() => purchase.GetDiscountAmountPercent();

    public TimeSpan GetCompletionTimeLeft() => adapter.GetCompletionTimeLeft();

    private async Task Collect(BattlePassLevelDto level, bool free)
    {
        // A collect that no row of the strip started, as a lesson's, has no card to play the change.
        var fromStrip = strip.GetLevelsData().Contains(level);
        if (await notices.Refused(free ? rewards.CollectFreeReward(level.Level) : rewards.CollectPremiumReward(level.Level)))
            return;
        await rewardPopups.ShowUnclaimedRewards();
        // Otherwise the strip keeps its rows as they are when the window shows again, so the card plays its own change.
        strip.OpenWithoutUpdate = fromStrip;
        await WaitForWindow();
        RewardCollected.Fire(
            new()
            {
                Level = level.Level,
                IsFree = free,
                ByStrip = fromStrip,
            }
        );
    }

    private Task WaitForWindow() => Wait.Until(() => views.CurrentStateId == nameof(ViewStates.BattlePassWindow));
}
