/*
 * Moves the player through reward screens: the queued rewards, the grant scene of a locomotive,
 * and the loot boxes that a coin opens. OpenForCoin shows and opens one box, and a claim of a
 * rolled reward then runs CompleteCollection. That method either goes back into OpenForCoin for
 * another unclaimed box or returns to the default state and shows the next reward. The steps
 * depend on shared state: the current reward in the UI context and the source state kept by the
 * roulette presenter.
 */
using Quarrin.CustomEvents;
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Trains;
using Quarrin.RewardPopup;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Controllers;

/// <summary>Shows queued rewards, plays a granted locomotive's scene and opens loot boxes bought with coins.</summary>
public sealed class RewardPopupFeatureController(
    IRewardPopupFeature rewardPopupFeature,
    ILootBoxesFeature lootBoxFeature,
    IGlimraQuarrin glimraQuarrin,
    IViewStateMachine viewStateMachine,
    IUiContext uiContext,
    IOpenLootBoxFeature openLootBoxFeature,
    IConfigService configService,
    ILocomotivesLootBoxViewFeature locomotivesLootBoxViewFeature,
    IDynamicContentCache dynamicContentFeature,
    IRoulettePresenter roulettePresenter,
    IOpenLootBoxPresenter openLootBoxPresenter,
    IRouletteShowProcessPresenter showProcessPresenter
) : CustomController
{
    private const string GrantState = "locomotive_chest_reward_dynamic";
    private const string RouletteScreen = "roulette_window";

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.ShowReward))]
    private void HandleShowReward() => rewardPopupFeature.ShowReward().Forget();

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.ShowGrantLocomotiveAnimation))]
    private void HandleShowGrantLocomotiveAnimation(LocomotiveConfig locomotive) => GrantScene(locomotive).Forget();

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.OpenLocomotiveLootBoxForCoin))]
    private void HandleOpenLocomotiveLootBoxForCoin(CurrencyConfig coin, string screen) => OpenForCoin(coin, screen).Forget();

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.OpenDetailsLootBoxForCoin))]
    private void HandleOpenDetailsLootBoxForCoin(CurrencyConfig coin, string screen) => OpenForCoin(coin, screen).Forget();

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.ClickClaimLocomotiveReward))]
    private void HandleClickClaimLocomotiveReward() => ClaimLocomotive().Forget();

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.ClickClaimRolledDetailLootBoxReward))]
    private void HandleClickClaimRolledDetailLootBoxReward() => CompleteCollection().Forget();

    [CustomEventHandler(typeof(RewardPopupEvents), nameof(RewardPopupEvents.ClickClaimRolledLocomotiveLootBoxReward))]
    private void HandleClickClaimRolledLocomotiveLootBoxReward() => CompleteCollection().Forget();

    internal async Task GrantScene(LocomotiveConfig locomotive)
    {
        // The reset comes first and the completed flag last, so whoever reads the flag during the
        // scene does not see the result of an earlier one.
        uiContext.RewardAnimation.Reset();
        await viewStateMachine.SwitchTo(GrantState);
        // A locomotive without a region has no content to preload. For the others the preload is
        // awaited, so the animation starts after it has finished.
        if (!string.IsNullOrEmpty(locomotive.RegionId))
            await dynamicContentFeature.Preload(locomotive.RegionId);
        await locomotivesLootBoxViewFeature.PlayGrantAnimation(locomotive);
        uiContext.RewardAnimation.SetupIsCompleted(true);
    }

    /// <summary>
    /// The box is chosen by the coin together with the last region, so the same coin can lead to
    /// different boxes as regions change. When none matches, the exception comes before a screen is
    /// shown.
    /// </summary>
    internal async Task OpenForCoin(CurrencyConfig coin, string screen)
    {
        var lootBox =
            lootBoxFeature.GetLootBoxBasedOnCurrency(coin, glimraQuarrin.Regions.LastRegion)
            ?? throw new InvalidOperationException($"No loot box opens for {coin.Id}");
        await roulettePresenter.ShowLootBoxWithoutPreview(lootBox.Id);
        await openLootBoxPresenter.OpenLootBox(lootBox.Id, screen, "promo_code_loot_box", "collect");
    }

    /// <summary>
    /// Runs after a rolled detail or locomotive is claimed. It first restores the screen the
    /// roulette was opened from, then looks at the current reward to decide whether the chain goes
    /// on.
    /// </summary>
    internal async Task CompleteCollection()
    {
        await viewStateMachine.BackToPrevious();
        if (!string.IsNullOrEmpty(showProcessPresenter.SourceState))
        {
            await viewStateMachine.SwitchTo(showProcessPresenter.SourceState);
            // The source state is used once: if it were kept, a later claim would be led back to
            // the same screen.
            showProcessPresenter.SourceState = "";
        }

        // The chain goes on only for a current reward that has a config and is a loot-box coin.
        // For anything else the player stays on the screen restored above.
        if (!uiContext.RewardInfo.HasCurrent || uiContext.RewardInfo.Current.Config is not { } reward)
            return;
        if (!openLootBoxFeature.IsLootBoxCoinCurrency(reward.RewardId))
            return;

        var coin =
            configService.Get<CurrencyConfig>(reward.RewardId)
            ?? throw new InvalidOperationException($"No coin {reward.RewardId}");
        var lootBox = lootBoxFeature.GetLootBoxBasedOnCurrency(coin, glimraQuarrin.Regions.LastRegion);
        // With two unclaimed boxes for one coin, claiming the first opens the second here, and
        // claiming that one comes back to this check, which then falls to the else branch. A
        // missing box is no error here, unlike in OpenForCoin, and simply ends the chain.
        if (lootBox is not null && openLootBoxFeature.HasUnclaimedLootBox(lootBox))
            await OpenForCoin(coin, RouletteScreen);
        else
        {
            await viewStateMachine.SwitchToDefault();
            await rewardPopupFeature.ShowReward();
        }
    }

    private async Task ClaimLocomotive()
    {
        // The default state is awaited first, so the next reward does not open over the
        // locomotive's screen.
        await viewStateMachine.SwitchToDefault();
        await rewardPopupFeature.ShowReward();
    }
}
