/*
 * Plays the shop's boxes, drivers, timed offers and tips, reading results from the wallet and
 * inventory as well as from the screen. Long waits are not sat through: Skip moves the time on
 * while the game runs, and Restart with a time away does so while it is closed. After a restart
 * the wallet is resolved again before it is read. OpensTheNewShop and InTheNewShop are internal so
 * that other journeys can use them too; the first must run before the game starts, the second
 * inspects the open shop. The journeys that do not turn the new shop on meet
 * ShopMonetizationWindow_Old.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Journeys;

/// <summary>The shop's boxes, drivers, offers and tips, played by the pointer from the HUD.</summary>
public sealed class StoreJourneys
{
    [Journey]
    public void TheNewShopHasFiveTabsAndACardThatOpensDailyRewards(Driver game)
    {
        // This comes before the first click because the row takes effect only in a game that
        // starts afterwards.
        OpensTheNewShop(game);
        game.Click("hud_shop");
        game.Wait("ShopMonetizationWindow");
        Assert.True(InTheNewShop(game), "the shop has not its five tabs");
        // The old window has a tab of this name, so its absence helps to tell the two shops apart.
        game.ExpectNo("shop_tab_details");

        game.Click("Coins");
        game.Wait("shop_tab_soft > Selected");
        game.Click("Daily offers");
        game.Wait("shop_tab_offers > Selected");
        game.Click("Daily rewards");
        game.Wait("DailyRewardsWindow");
    }

    /// <summary>Turns the new shop on for the game that starts next, beside the rows that the server already hands out.</summary>
    internal static void OpensTheNewShop(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        var file = Path.Combine(overrides, "features.json");
        // A missing file counts as an empty list. An existing one must hold a JSON array, or the
        // cast throws.
        var rows = File.Exists(file) ? (JsonArray)JsonNode.Parse(File.ReadAllText(file))! : [];
        rows.Add(
            JsonNode.Parse(
                """{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "NewStore", "IsEnabled": true}"""
            )
        );
        // The whole file is replaced, which is why the rows already there were read first and are
        // written back with the new one.
        File.WriteAllText(file, rows.ToJsonString());
    }

    /// <summary>Whether the shop on screen is the new one, with its five tabs.</summary>
    internal static bool InTheNewShop(Driver game) =>
        game.Sees("ShopTabs") && game.Find("ShopTabs").Children.Count(tab => tab.ActiveInHierarchy) == 5;

    [Journey]
    public void ABoxBoughtInTheShopSpinsToALocomotiveThatJoinsTheDepot(Driver game)
    {
        game.Click("hud_shop");
        game.Wait("Wooden chest");
        var (wallet, inventory) = (game.Resolve<IWallet>(), game.Resolve<IInventory>());
        wallet.SetCurrency("Keys", 25);
        // The ids are copied now. A lazy query would run only inside the assertion below, when the
        // won locomotive may already be in the inventory, and it would then count as owned.
        var owned = inventory.Get<Locomotive>().Select(locomotive => locomotive.Id).ToList();

        game.Click("Wooden chest > PriceButton");
        game.Wait("locomotive_chest_baltimore > Open");
        LootBoxJourneys.BuyTheWoodenChest(game);
        // The popup's texts are read before Collect closes it; they are compared later with the
        // localized name of the locomotive that was really added.
        var shown = game.Texts("ClaimTrainPopup");
        // The chest takes 20 of the 25 keys. The 5 left are too few for another, so the button
        // turns to Lacking after the claim.
        Assert.Equal(5, (int)wallet.GetCurrencyAmount("Keys"));
        game.Click("ClaimTrainPopup > Collect");
        game.Wait("locomotive_chest_baltimore > Lacking");
        var won = Assert.Single(inventory.Get<Locomotive>(), locomotive => !owned.Contains(locomotive.Id));
        Assert.Contains(game.Resolve<ILocalizationService>().GetString(won.LocomotiveConfig.LocalizationName), shown);

        // Exactly the price is enough: 20 keys bring Open back while the window stays on screen.
        wallet.SetCurrency("Keys", 20);
        game.Wait("locomotive_chest_baltimore > Open");
        game.Click("locomotive_chest_baltimore > Close");
        game.WaitGone("locomotive_chest_baltimore");
    }

    /// <summary>
    /// The small toolbox opens free, then for an ad, then waits its time; its card and its button say which, and while the ad
    /// plays nothing behind it says that no ad is ready.
    /// </summary>
    [Journey]
    public void TheFreeToolboxOpensThenForAnAdThenWaitsItsTime(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Spare parts");
        game.Wait("Small toolbox > PriceButton");
        Assert.Equal(["Free"], game.Texts("Small toolbox > PriceButton"));
        ShotInBoth(game, "toolbox_card_free");
        game.Click("Small toolbox > PriceButton");
        var wallet = game.Resolve<IWallet>();
        // The roll may fall on any of the four kinds, so they are summed. As a local function it
        // reads the wallet anew at each call, once before the box opens and once after the claim.
        int Details() =>
            new[] { "NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails" }.Sum(id =>
                (int)wallet.GetCurrencyAmount(id)
            );
        var held = Details();
        game.Click("detail_chest > Free");
        game.Wait("ClaimDetailPopup > Collect");
        // The popup writes the count with a leading x, so "x5" is parsed as 5.
        var rolled = int.Parse(game.Texts("ClaimDetailPopup > Count").Single().TrimStart('x'), CultureInfo.InvariantCulture);
        Assert.True(rolled > 0);
        game.Click("ClaimDetailPopup > Collect");
        game.Wait("detail_chest > Ads");
        Assert.Equal(held + rolled, Details());
        game.Click("detail_chest > Ads");
        game.Wait("TestAdScreen");
        // The pause gives a wrongly shown notice time to appear; checked at once, its absence
        // would prove little.
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.DoesNotContain("No ad is ready yet", game.Texts());
        ShotInBoth(game, "toolbox_ad");
        game.Click("ClaimDetailPopup > Collect");
        game.Wait("detail_chest > Time");
        // The skip outlasts the box's wait, after which the cycle starts over at Free and not at
        // Ads.
        game.Skip(TimeSpan.FromHours(25));
        game.Wait("detail_chest > Free");
        // Back in the shop, the card of the box that reloaded says Free again.
        game.Press(Key.Escape);
        game.WaitGone("detail_chest");
        // The card is looked for before its texts are read, as the shop may still be coming back.
        // The pattern accepts only a single text that equals "Free".
        game.WaitUntil(
            () => game.Sees("Small toolbox > PriceButton") && game.Texts("Small toolbox > PriceButton") is ["Free"],
            TimeSpan.FromSeconds(2),
            "the reloaded box's card to say Free"
        );
    }

    [Journey]
    public void TooFewGemsForAPackOfCoinsLeadToTheNotEnoughPopup(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Coins");
        var wallet = game.Resolve<IWallet>();
        // Three gems against a price of 10 leave the purchase short, and both balances must then
        // stay as they are.
        wallet.SetCurrency("Hard", 3);
        var soft = (int)wallet.GetCurrencyAmount("Soft");
        game.Click("600 > 10");
        game.Wait("NotEnoughCurrencyPopup");
        Assert.Equal((3, soft), ((int)wallet.GetCurrencyAmount("Hard"), (int)wallet.GetCurrencyAmount("Soft")));
    }

    [Journey]
    public void ANewOfferPackClosesTheWaitingGemConfirmationAndNothingIsBought(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Daily offers");
        game.Wait("800 > 8");
        var wallet = game.Resolve<IWallet>();
        // The balance covers the price of 8 many times over, so an unchanged 100 at the end cannot
        // be put down to a lack of gems.
        wallet.SetCurrency("Hard", 100);
        var soft = (int)wallet.GetCurrencyAmount("Soft");

        game.Click("800 > 8");
        // The confirmation is left unanswered on purpose: the pack has to run out while it is
        // open.
        game.Wait("Spend");
        // The first pack ends within half a day, and the backend names another.
        game.Skip(TimeSpan.FromHours(12));
        game.WaitGone("Spend");
        game.Wait("ShopMonetizationWindow_Old");
        Assert.Equal(100, (int)wallet.GetCurrencyAmount("Hard"));
        Assert.Equal(soft, (int)wallet.GetCurrencyAmount("Soft"));
        game.ExpectNo("Collect");
    }

    [Journey]
    public void TheNextDaysOfferPackComesWithAllItsTries(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Daily offers");
        game.Wait("800 > 8");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 100);
        // Both tries of today's offer are used up, at 16 of the 100 gems, so that the card is
        // marked as bought before the day changes.
        for (var left = 1; left >= 0; left--)
        {
            game.Click("800 > 8");
            game.Click("Spend");
            game.Click("Collect");
            game.WaitGone("Collect");
        }
        game.Expect("DailyCard > Bought");
        // The shop is closed over the change of day and opened again, so the new pack is seen in a
        // freshly opened window.
        game.Click("ShopMonetizationWindow_Old > Close");

        game.Skip(TimeSpan.FromDays(1));
        game.Click("hud_shop");
        game.Click("Daily offers");
        // The backend names another pack for the new day, whose cards start with all their tries.
        game.Wait("3 of 3 left");
        game.ExpectNo("DailyCard > Bought");
    }

    [Journey]
    public void APermanentDriverRaisesTheCountAndShowsTheNextPrice(Driver game)
    {
        game.Wait("hud_shop");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Level", 6);
        wallet.SetCurrency("Hard", 150);
        // The level and the gems set above have to outlive the restart, since the purchase below
        // draws on them in the new session.
        game.Restart();
        game.Wait("hud_shop");
        // The variable still holds the wallet of the session that has ended, so it is resolved
        // again.
        wallet = game.Resolve<IWallet>();
        var drivers = (int)wallet.GetCurrencyAmount("MaxDrivers");
        game.Click("hud_shop");
        game.Click("Drivers");
        game.Click("PermanentDriver > 100");
        game.Click("Spend");
        game.WaitUntil(() => wallet.GetCurrencyAmount("MaxDrivers") == drivers + 1, null, "a hired driver");
        // The price rises with each hire seen here, from 100 to 200. The 50 gems left do not cover
        // it; only the label is checked.
        game.Wait("PermanentDriver > 200");
    }

    [Journey]
    public void ALeasedDriverLeavesWhenItsTimeIsUpAlsoWhileTheGameIsClosed(Driver game)
    {
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var wallet = game.Resolve<IWallet>();
        // Starting from zero drivers makes the lease the only one, so the count shows its start as
        // 1 and its end as 0.
        wallet.SetCurrency("MaxDrivers", 0);
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("DriverOfferCard > PriceButton");
        game.WaitUntil(() => wallet.GetCurrencyAmount("MaxDrivers") == 1, TimeSpan.FromSeconds(5), "a leased driver");

        // Two hours away outlast the lease, so it runs out while the game is closed and the count
        // is corrected after the next start.
        game.Restart(away: TimeSpan.FromHours(2));
        game.Wait("hud_shop");
        wallet = game.Resolve<IWallet>();
        game.WaitUntil(() => wallet.GetCurrencyAmount("MaxDrivers") == 0, TimeSpan.FromSeconds(10), "the lease to end");
    }

    [Journey]
    public void AShopTipOpensTheShopWithItsCardHighlighted(Driver game)
    {
        game.Wait("hud_shop");
        // The keys cover the wooden chest's price of 20, and the tip that then appears leads to
        // that chest's card.
        game.Resolve<IWallet>().SetCurrency("Keys", 25);
        game.Wait("ShopTip");
        game.Click("ShopTip");
        game.Wait("ShopMonetizationWindow_Old");
        // The effect is polled because the highlight may begin after the window appears. A node
        // without a ParticleEffect does not match the pattern either, so the wait would time out.
        game.WaitUntil(
            () => game.Find("Wooden chest > Highlight").Get<ParticleEffect>() is { IsPlaying: true },
            TimeSpan.FromSeconds(5),
            "the advertised card to light up"
        );
        game.Picture("shop_highlight");
    }

    /// <summary>The picture in English and in Russian, for a screen that shows only for a moment.</summary>
    private static void ShotInBoth(Driver game, string name)
    {
        // The screen under test stays open while its language changes. For "toolbox_ad" this gives
        // store/toolbox_ad_English and store/toolbox_ad_Russian.
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.1));
            game.Picture(Path.Combine("store", $"{name}_{language}"));
        }
        // Ending in English is a rule for callers: they go on to find buttons by English texts
        // such as "Free".
        localization.Locale = "English";
        game.Wait(TimeSpan.FromSeconds(0.1));
    }
}
