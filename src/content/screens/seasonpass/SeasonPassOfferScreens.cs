/*
 * Builds the premium offer as a node tree wired to a SeasonPassOfferWindowViewModel. Offer lays a
 * row of rewards above two stacked states, the purchase buttons and the bought chip, and gives
 * both states to the model. Each purchase button comes from BuyButton, which joins a price button
 * and an offline note under one InAppPurchaseButtonWidget. Offer does not call CurrencyEntry or
 * CaseEntry itself: it passes them to Items as factories, and each call makes a card carrying its
 * own template.
 */
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

namespace Quarrin.Content.Screens.SeasonPass;

/// <summary>The premium offer: what the premium track gives, and its two purchases, alone or with points.</summary>
internal static class SeasonPassOfferScreens
{
    public static Node Offer()
    {
        var model = new SeasonPassOfferWindowViewModel();
        // There are two factories because currencies and chests carry different template types; a
        // reward that needs another template needs another factory here.
        var rewards = Row().Gap(Metrics.Gap).Items(out var rewardItems, CurrencyEntry, CaseEntry).Named("PremiumRewards");
        var premium = BuyButton("sp_buy_premium", Tone.Confirm, out var premiumWidget).Named("BuyPremium");
        var plus = BuyButton("sp_buy_premium_plus", Tone.Busy, out var plusWidget).Named("BuyPremiumPlus");
        var plusInfo = IconButton("info", Tone.Act, out var plusInfoButton, 56).Named("PremiumPlusInfo");
        var plusPoints = Label("sp_premium_plus_points").Tint(Palette.Ink).Localized(out var plusPointsText);
        var notBought = Column(
                Row(premium, Column(Row(plus, plusInfo).Gap(8), plusPoints).Gap(4).Align(Place.Left)).Gap(40),
                Note("sp_test_purchase")
            )
            .Gap(10)
            .Align(Place.Center)
            .Named("NotBought");
        var bought = Chip(Tone.Confirm, Icon("check", 40), Title("sp_premium_bought").Light()).Hug().Named("PremiumBought");
        // Both states share one place in the Stack and neither is hidden at build, so it is left
        // to the model to show one and hide the other.
        model._purchasedState = bought;
        model._notPurchasedState = notBought;
        model._buyPremiumButton = premiumWidget;
        model._buyPremiumPlusButton = plusWidget;
        model._showPremiumPlusInfoButton = plusInfoButton;
        model._prestigeAmountText = plusPointsText;
        model._premiumRewards = rewardItems;
        return Column(
                Heading("sp_offer_title").Tint(Palette.Ink),
                Paragraph("sp_offer_text").Tint(Palette.Ink),
                Label("sp_offer_rewards").Tint(Palette.Ink),
                rewards,
                Space(10),
                Stack(notBought, bought)
            )
            .Gap(14)
            .Align(Place.Center)
            .Pad(30)
            .With(model);
    }

    /// <summary>A purchase button with its price, and a note in its place while the store cannot be reached.</summary>
    private static Node BuyButton(string key, Color tone, out InAppPurchaseButtonWidget widget)
    {
        var button = PriceButton(key, tone, out var click, out var currency, out var price).Hug();
        // A store price names its own currency in its text, so the button's currency icon is
        // switched off. The price label is then made a localized text, with its key set before the
        // widget receives it.
        currency.Node.SetActive(false);
        price.Node.Localized(out var priceText);
        priceText.LocalizationKey = "sp_price";
        var wait = Chip(Tone.Unavailable, Icon("offline", 36), Label("sp_offer_offline").Light()).Hug().Hidden();
        widget = new InAppPurchaseButtonWidget
        {
            purchaseButton = click,
            priceText = priceText,
            waitStateObject = wait,
        };
        // The widget goes on the column around the button and the note, so hiding either of them
        // does not switch the widget off too.
        return Column(button, wait).Gap(6).Align(Place.Left).With(widget);
    }

    /// <summary>
    /// The template holds an icon size for each kind of reward: 72 for soft and hard currency, 64
    /// for details and resources. The card's height of 180 matches the chest card, so mixed rewards
    /// line up in the row.
    /// </summary>
    private static Node CurrencyEntry()
    {
        var icon = Icon(out var image, 72);
        var amount = Title("sp_reward_amount").Tint(Palette.Ink).Localized(out var amountText);
        return Column(icon, amount)
            .OnCard()
            .Pad(10)
            .Gap(6)
            .Align(Place.Center)
            .Size(140, 180)
            .Named("PremiumCurrency")
            .With(
                new SeasonPassOfferPremiumCurrencyTemplate
                {
                    _icon = image,
                    _currencyAmount = amountText,
                    _softCurrencySizeVector2 = new(72, 72),
                    _hardCurrencySizeVector2 = new(72, 72),
                    _detailsSizeVector2 = new(64, 64),
                    _resourcesSizeVector2 = new(64, 64),
                }
            );
    }

    /// <summary>A chest of the premium track: its name takes two lines in some languages, so the cards are tall enough for both.</summary>
    private static Node CaseEntry()
    {
        var icon = Icon(out var image, 60);
        // The limit of 150 is what the 170 wide card leaves inside its padding of 10 on both
        // sides, so a longer name wraps instead of running past the card.
        var name = Note("sp_case_name").Localized(out var nameText).MaxWidth(150);
        var count = Label("sp_case_count").Tint(Palette.Ink).Localized(out var countText);
        return Column(icon, name, count)
            .OnCard()
            .Pad(10)
            .Gap(4)
            .Align(Place.Center)
            .Size(170, 180)
            .Named("PremiumCase")
            .With(
                new SeasonPassOfferPremiumCaseTemplate
                {
                    _icon = image,
                    _name = nameText,
                    _sameTypeCount = countText,
                    _containerSize = new(60, 60),
                    _caseSize = new(56, 56),
                }
            );
    }
}
