using Quarrin.Content.Screens.Tutorial;
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

namespace Quarrin.Content.Screens.BattlePass;

/// <summary>The premium offer's tab and the final reward beside the strip.</summary>
internal static class BattlePassOfferScreens
{
    /// <summary>As wide as the widest tip of a lesson, which stands over the purchase's button.</summary>
    private const float PurchaseWidth = 600;

    /// <summary>The premium track's offer: what it gives, its price, the discount at the last level, and how long the pass runs.</summary>
    public static Node Offer()
    {
        var tab = new BattlePassOffersTabStateViewModel();
        var buy = PriceButton("bp_buy_premium", Tone.Confirm, out var buyButton, out var currency, out var price)
            .Named("BuyPremium")
            .Pointed(TutorialPointers.BattlePassPremium)
            .Hug();
        currency.Node.SetActive(false);
        price.Node.Localized(out var priceText);
        priceText.LocalizationKey = "bp_price";
        var fullPrice = Label("bp_full_price").Tint(Palette.Quiet).Localized(out var fullPriceText).Named("FullPrice");
        var discount = Chip(Tone.Alert, Title("bp_discount").Light().Localized(out var discountText)).Hug().Named("Discount");
        var buyButtons = Column(Row(buy, discount).Gap(Metrics.Gap), fullPrice).Gap(6).Align(Place.Center).Named("BuyButtons");
        var wait = Chip(
                Tone.Unavailable,
                Icon("offline", 40),
                Label("bp_offer_offline").Light().With(new ChosenOfflineCaption { key = "popup_chosen_offline_purchase" })
            )
            .Hug()
            .Named("WaitForConnection");
        var bought = Chip(Tone.Confirm, Icon("check", 40), Title("bp_premium_bought").Light()).Hug().Named("PremiumBought");
        var timer = Row(Icon("clock", 44), Label("bp_time_left").Tint(Palette.Ink).Localized(out var timeText))
            .Gap(8)
            .Named("TimeLeft");
        tab.purchaseBtn = [buyButton];
        tab.lockedBtn = [];
        tab.notLockedBtn = [buyButton];
        tab.hasPremiumObjs = [bought];
        tab.noPremiumObjs = [buyButtons];
        tab.hasDiscountObjs = [discount, fullPrice];
        tab.noDiscountObjs = [];
        tab.discountLbl = discountText;
        tab.buyButtonsParent = buy;
        tab.waitButton = wait;
        var prices = new PremiumBuyButtonViewModel { price = [priceText], fullPrice = [fullPriceText] };
        var countdown = new PremiumCompletionTimeLeftViewModel
        {
            timeSpanLbl = timeText,
            timerObjects = [timer],
            timeSpanFormattedRange = BattlePassWindowScreen.Countdown(),
        };
        // What the offer gives stands in the middle, and the purchase in a column of its own at the foot of the right side, with
        // the room above its button kept clear: a lesson's tip over the button covers none of the offer's words.
        return Row(
                FinalReward(withBuyButton: false).Named("OfferFinalReward"),
                Column(
                        Heading("bp_offer_title").Tint(Palette.Ink),
                        Paragraph("bp_offer_text").Tint(Palette.Ink),
                        Row(Icon("star", 40), Label("bp_offer_point_rewards").Tint(Palette.Ink)).Gap(10),
                        Row(Icon("train", 40), Label("bp_offer_point_locomotive").Tint(Palette.Ink)).Gap(10)
                    )
                    .Gap(12)
                    .Align(Place.Left)
                    .Flex(),
                Column(Stack(buyButtons, bought), wait, timer, Note("bp_test_purchase"))
                    .Gap(12)
                    .Align(Place.Bottom)
                    .Width(PurchaseWidth)
                    .Named("Purchase")
            )
            .Gap(40)
            .Pad(20)
            .With(tab, prices, countdown);
    }

    /// <summary>The locomotive that crowns the premium track; a tap shows it in the depot.</summary>
    public static Node FinalReward(bool withBuyButton = true)
    {
        var card = BattlePassCards.RewardCard(out var cardModel, 240, 250).Clickable(out var preview);
        var discount = Chip(Tone.Alert, Label("bp_discount").Light().Localized(out var discountText)).Hug().Hidden();
        var buy = ActionButton("bp_get_premium", Tone.Busy, out var buyButton).Hug().Named("GetPremium");
        if (!withBuyButton)
            buy.Hidden();
        var owned = Chip(Tone.Confirm, Label("bp_premium_bought").Light()).Hug().Named("Owned");
        return Column(Label("bp_final_reward").Tint(Palette.Ink), card, Note("bp_tap_to_preview"), discount, Stack(buy, owned))
            .Gap(8)
            .Align(Place.Center)
            .Width(280)
            .Named("FinalReward")
            .With(
                new BattlePassFinalRewardViewModel
                {
                    purchaseBtn = [buyButton],
                    previewBtn = [preview],
                    hasPremiumObjs = [owned],
                    noPremiumObjs = withBuyButton ? [buy] : [],
                    hasDiscountObjs = [discount],
                    noDiscountObjs = [],
                    discountLbl = discountText,
                    rewardCard = cardModel,
                }
            );
    }
}
