using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A tip appears once the player can afford an advertised box, once, and a click on it opens the shop there.</summary>
public sealed class ShopTipJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void EnoughKeysForAChestBringUpItsTipWhichOpensTheShop(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        game.Start();
        game.Wait("Play offline");
        game.Click("Play offline");
        game.Wait("baltimore");
        game.ExpectNo("ShopTip");

        game.Resolve<IWallet>().SetCurrency("Keys", 25);
        game.Wait("ShopTip");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("shop_tip.png");
        game.Click("ShopTip");
        game.Wait("ShopMonetizationWindow_Old");
        game.WaitGone("ShopTip");
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("ShopTip");
    }
}
