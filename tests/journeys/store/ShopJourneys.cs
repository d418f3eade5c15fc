/*
 * Plays the shop by pointer from the HUD: tabs and badges, the look of prices, the layout in two
 * languages, purchases with gems and through the test store, a driver's lease and daily offers.
 * The purchase journeys share one path: note or set the balances in IWallet, click a pack by its
 * "amount > price" text, confirm, collect, and compare the wallet with the noted figures. Noting
 * them first makes the assertions test the change and not the starting sum. No state is kept in
 * the class; what a journey needs comes from the Driver it is given.
 */
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The shop from the HUD: its tabs and badges, and a pack of coins bought with gems.</summary>
public sealed class ShopJourneys
{
    [Journey]
    public void TheShopOpensOnItsLocomotivesAndALeftTabCountsAsSeen(Driver game)
    {
        game.Wait("hud_shop");
        // Keys enough for the wooden chest give the locomotive tab a badge.
        game.Resolve<IWallet>().SetCurrency("Keys", 25);
        game.Click("hud_shop");
        game.Wait("ShopMonetizationWindow_Old");
        game.Wait("Wooden chest");
        game.Expect("shop_tab_drivers > Badge");
        game.Expect("shop_tab_trains > Selected");
        // The selected tab still has its badge: opening a tab does not clear it. It is awaited
        // gone only after the player has moved on to another tab, and the drivers' badge below
        // follows the same rule.
        game.Expect("shop_tab_trains > Badge");

        // Dragging the strip selects the tab of the category that comes to the top.
        game.Drag("Wooden chest", "+0,-300");
        game.Wait("shop_tab_details > Selected");

        game.Click("Drivers");
        game.Wait("Drivers: *");
        game.WaitGone("shop_tab_trains > Badge");
        game.Click("Gems");
        game.WaitGone("shop_tab_drivers > Badge");

        game.Click("ShopMonetizationWindow_Old > Close");
        game.WaitGone("ShopMonetizationWindow_Old");
    }

    /// <summary>A price that the player cannot pay looks unavailable, and its press says what is missing.</summary>
    [Journey]
    public void APriceThePlayerLacksLooksUnavailable(Driver game)
    {
        game.Wait("hud_shop");
        // No keys at all makes the chest's price one that the player lacks, whatever the other
        // balances are.
        game.Resolve<IWallet>().SetCurrency("Keys", 0);
        game.Click("hud_shop");
        game.Wait("Wooden chest");
        game.Wait(TimeSpan.FromSeconds(0.5));
        // The list is a snapshot of the buttons active at this moment, hence the pause before it.
        // Inactive ones are left out.
        var prices = game.Find("ShopMonetizationWindow_Old")
            .GetAllInChildren<Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels.PriceButtonWidget>()
            .Where(price => price.Node.ActiveInHierarchy)
            .ToList();
        var lacking = prices.Where(price => !price.HasEnough).ToList();
        // Assert.All passes on an empty list, so without this line the colour check would succeed
        // even if no price were lacking.
        Assert.NotEmpty(lacking);
        Assert.All(lacking, price => Assert.Equal(Quarrin.Content.Theme.Tone.Unavailable, price.Node.Get<Panel>()!.Color));
        // The reverse check makes a button that is wrongly toned as unavailable fail too.
        Assert.All(
            prices.Except(lacking),
            price => Assert.NotEqual(Quarrin.Content.Theme.Tone.Unavailable, price.Node.Get<Panel>()!.Color)
        );
    }

    /// <summary>In either language the tabs stand within the list's width, so the window does not widen and indent the list.</summary>
    [Journey("English", "Russian")]
    public void TheTabsFitOverTheList(Driver game, string language)
    {
        game.Wait("hud_shop");
        // The language is set before the shop opens, so the window is laid out with these captions
        // from the start.
        game.Resolve<ILocalizationService>().Locale = language;
        game.Click("hud_shop");
        game.Wait("ShopMonetizationWindow_Old");
        game.Wait(TimeSpan.FromSeconds(0.5));
        var window = game.Find("ShopMonetizationWindow_Old");
        var tabs = window.Find("ShopTabs")!.Rect().ScreenArea;
        // The width measured is that of the node two levels above Categories, so a change in the
        // window's nesting changes what the tabs are compared with.
        var list = window.Find("Categories")!.Parent!.Parent!.Rect().ScreenArea;
        // One unit of excess is tolerated: tabs of 401 pass over a list of 400, and tabs of 402
        // fail.
        Assert.True(tabs.Width <= list.Width + 1, $"the tabs {tabs} are wider than the list {list}");
        foreach (var tab in window.Find("ShopTabs")!.Children)
            Assert.True(
                tab.Find("Caption")!.Rect().ScreenArea.Width <= tab.Rect().ScreenArea.Width,
                $"the caption of \"{tab.Name}\" does not fit its tab"
            );
    }

    [Journey]
    public void APackOfCoinsCostsItsGemsOnceConfirmedAndNothingWhenDeclined(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Coins");
        var wallet = game.Resolve<IWallet>();
        var (hard, soft) = ((int)wallet.GetCurrencyAmount("Hard"), (int)wallet.GetCurrencyAmount("Soft"));

        game.Click("600 > 10");
        // The question says what the gems buy.
        game.Wait("HardConfirmationPurchasePopup");
        game.Expect("Spend these gems on this pack of coins?");
        var localization = game.Resolve<Tolvek.Core.Optional.Localization.ILocalizationService>();
        // The popup stays open while the language changes, so both pictures show the same question
        // relabelled in place.
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.3));
            game.Picture($"store/coins_confirmation_{language}");
        }
        // English has to be back before going on, because the buttons below are found by their
        // English texts, "Cancel" and "Spend".
        localization.Locale = "English";
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Click("Cancel");
        game.WaitGone("Spend");
        Assert.Equal(hard, (int)wallet.GetCurrencyAmount("Hard"));

        game.Click("600 > 10");
        game.Click("Spend");
        game.Click("Collect");
        game.WaitGone("Collect");
        // Exactly one price and one pack: the declined attempt must have left no trace, and a
        // grant made twice would show as soft + 1200.
        Assert.Equal(hard - 10, (int)wallet.GetCurrencyAmount("Hard"));
        Assert.Equal(soft + 600, (int)wallet.GetCurrencyAmount("Soft"));
        // The HUD is hidden behind the shop, so its own header must follow the balance.
        game.Wait($"ShopCurrencies > {soft + 600}");
        game.Expect($"ShopCurrencies > {hard - 10}");
    }

    [Journey]
    public void APackOfGemsIsGrantedOnceAndACancelledOneShowsTheFailureAndLeavesTheShopUsable(Driver game)
    {
        // Cancelling the test purchase is part of this journey, so its message is allowed in
        // advance.
        game.Logged.Allow("The dialog was closed");
        game.Click("hud_shop");
        game.Click("Gems");
        game.Wait("80 > $0.99");
        var wallet = game.Resolve<IWallet>();
        var hard = (int)wallet.GetCurrencyAmount("Hard");

        // The stand-in store asks in a dialog that says it is a test and names the product and its price.
        game.Click("80 > $0.99");
        game.Wait("TestPurchasePopup > Test purchase");
        game.Expect("TestPurchasePopup > $0.99");
        game.Expect("TestPurchasePopup > A pouch of gems");
        game.Click("TestPurchasePopup > Cancel");
        game.Wait("FailedPurchasePopup");
        game.Click("FailedPurchasePopup > OK");
        game.WaitGone("FailedPurchasePopup");
        Assert.Equal(hard, (int)wallet.GetCurrencyAmount("Hard"));

        // Buying the same pack again, without reopening the shop, proves that the cancelled
        // attempt did not block it.
        game.Click("80 > $0.99");
        game.Click("TestPurchasePopup > Buy");
        game.WaitGone("TestPurchasePopup");
        game.Click("Collect");
        game.WaitGone("Collect");
        Assert.Equal(hard + 80, (int)wallet.GetCurrencyAmount("Hard"));
        game.Expect("ShopMonetizationWindow_Old");
    }

    [Journey]
    public void WithEveryDriverBusyTheOrderWindowOffersALeaseThatAddsADriver(Driver game)
    {
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var wallet = game.Resolve<IWallet>();
        // With no drivers at all, the order cannot be sent, which brings up the offer. The lease
        // then has to raise the count from 0 to 1.
        wallet.SetCurrency("MaxDrivers", 0);
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Wait("DriverOfferCard");
        // The first lease is paid with an advertisement, which plays at once here.
        game.Click("DriverOfferCard > PriceButton");
        game.WaitUntil(() => wallet.GetCurrencyAmount("MaxDrivers") == 1, TimeSpan.FromSeconds(5), "a leased driver");
        game.WaitGone("DriverOfferCard");
    }

    [Journey]
    public void ADailyOfferCanBeBoughtAsOftenAsItsTriesAllow(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Daily offers");
        game.Wait("800 > 8");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 20);
        var soft = (int)wallet.GetCurrencyAmount("Soft");
        // The counter is the number of tries expected after each purchase: "1 of 2 left" after the
        // first, "0 of 2 left" after the second. Waiting for that text also keeps the next click
        // from coming before the card has been updated.
        for (var left = 1; left >= 0; left--)
        {
            game.Click("800 > 8");
            game.Click("Spend");
            game.Click("Collect");
            game.WaitGone("Collect");
            game.Wait($"{left} of 2 left");
        }
        game.Expect("DailyCard > Bought");
        // Two purchases at 8 gems take 16 of the 20 and leave 4, and they bring 2 × 800 = 1600
        // coins.
        Assert.Equal((4, soft + 1600), ((int)wallet.GetCurrencyAmount("Hard"), (int)wallet.GetCurrencyAmount("Soft")));
    }
}
