/*
 * Handles two events of the promo-code view: one resets the shared promo-code info and switches to
 * the popup, the other starts Activate with the entered text. Activate validates the code,
 * activates it, grants its reward and only then shows and reports success. A code that is turned
 * down, or a payout that throws, sets and reports its own status and returns early, so the reward
 * screens are reached on full success alone.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Quarrin.PromoCodeFeature;
using Quarrin.PromoCodeViewFeature;
using Quarrin.RewardFeature;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;

namespace Quarrin.Controllers;

/// <summary>Opens the promo-code popup, and checks, activates and pays out an entered code.</summary>
public sealed class PromoCodeController(
    IPromoCodeViewFeature promoCodeViewFeature,
    IPromoCodeFeature promoCodeFeature,
    IViewStateMachine viewStateMachine,
    IUiContext uiContext,
    IRewardFeature rewardFeature,
    IRewardPopupFeature rewardPopupFeature,
    IPromoCodeAnalytics promoCodeAnalytics
) : CustomController
{
    [CustomEventHandler(typeof(PromoCodeViewFeatureEvents), nameof(PromoCodeViewFeatureEvents.ShowPromoCodePopup))]
    private void HandleShowPromoCodePopup()
    {
        // The reset comes before the switch, so the popup opens without what an earlier entry left
        // behind.
        uiContext.PromoCodeInfo.Reset();
        viewStateMachine.SwitchTo(ViewStates.PromoCodePopup).Forget();
    }

    [CustomEventHandler(typeof(PromoCodeViewFeatureEvents), nameof(PromoCodeViewFeatureEvents.ActivatePromoCode))]
    private void HandleActivatePromoCode(string code) => Activate(code).Forget();

    /// <summary>The code stays pending until its reward is granted, so a failure on the way never reads as a success.</summary>
    internal async Task Activate(string code)
    {
        promoCodeViewFeature.SetPromoCodeStatus(PromoCodeStatus.Pending);
        var validation = await promoCodeFeature.ValidatePromoCode(code);
        if (validation.Status != PromoCodeStatus.Success || validation.Config is not { } config)
        {
            promoCodeViewFeature.SetPromoCodeStatus(validation.Status);
            promoCodeAnalytics.SendEnteredPromoCodeAnalytics(code, validation.Status);
            return;
        }

        try
        {
            // Activation is awaited before the grant, so a code whose activation throws pays out
            // nothing.
            await promoCodeFeature.ActivatePromoCode(config);
            await rewardFeature.GrantReward(config);
        }
        catch (Exception failure)
        {
            Log.Error($"[PROMO_CODE] The code {code} could not be paid out: {failure}");
            promoCodeViewFeature.SetPromoCodeStatus(PromoCodeStatus.ConnectionError);
            promoCodeAnalytics.SendEnteredPromoCodeAnalytics(code, PromoCodeStatus.ConnectionError);
            return;
        }

        promoCodeViewFeature.SetPromoCodeStatus(PromoCodeStatus.Success);
        promoCodeAnalytics.SendEnteredPromoCodeAnalytics(code, PromoCodeStatus.Success);
        // The reward is queued and sorted first, then the popup is left, and ShowReward runs last,
        // when the queue is ready and the default state is back.
        rewardPopupFeature.AddRewardToShow(config);
        rewardPopupFeature.AddTemporaryToShow(config);
        rewardPopupFeature.SortRewards();
        await viewStateMachine.SwitchToDefault();
        await rewardPopupFeature.ShowReward();
    }
}
