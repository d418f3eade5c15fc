using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The shop from the HUD: its tabs and badges, and a pack of coins bought with gems.</summary>
public sealed class ShopJourneys
{
    [Journey]
    public void TheShopOpensOnItsLocomotivesAndALeftTabCountsAsSeen(Driver game)
    {
        game.Click("hud_shop");
        game.Wait("ShopMonetizationWindow_Old");
        game.Wait("Wooden chest");
        game.Expect("shop_tab_drivers > Badge");

        game.Click("Drivers");
        game.Wait("Drivers: *");
        game.Click("Gems");
        game.WaitGone("shop_tab_drivers > Badge");

        game.Click("ShopMonetizationWindow_Old > Close");
        game.WaitGone("ShopMonetizationWindow_Old");
    }

    [Journey]
    public void APackOfCoinsCostsItsGemsOnceConfirmedAndNothingWhenDeclined(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Coins");
        var wallet = game.Resolve<IWallet>();
        var (hard, soft) = ((int)wallet.GetCurrencyAmount("Hard"), (int)wallet.GetCurrencyAmount("Soft"));

        game.Click("600 > 10");
        game.Click("Cancel");
        game.WaitGone("Spend");
        Assert.Equal(hard, (int)wallet.GetCurrencyAmount("Hard"));

        game.Click("600 > 10");
        game.Click("Spend");
        game.Click("Collect");
        game.WaitGone("Collect");
        Assert.Equal(hard - 10, (int)wallet.GetCurrencyAmount("Hard"));
        Assert.Equal(soft + 600, (int)wallet.GetCurrencyAmount("Soft"));
    }
}
