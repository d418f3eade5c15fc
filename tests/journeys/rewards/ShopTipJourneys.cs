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
        StartNotices.StartAndAnswer(game, game.Start);
        game.ExpectNo("ShopTip");

        game.Resolve<IWallet>().SetCurrency("Keys", 25);
        game.Wait("ShopTip");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("shop_tip");
        game.Click("ShopTip");
        game.Wait("ShopMonetizationWindow_Old");
        game.WaitGone("ShopTip");
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("ShopTip");
    }

    /// <summary>A tip that comes while a window is open waits for it to close, rather than lie under its dimming.</summary>
    [Journey]
    public void ATipWaitsForTheWindowAboveTheHud(Driver game)
    {
        game.Wait("Orders");
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        game.Resolve<IWallet>().SetCurrency("Keys", 25);
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("ShopTip");
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("RedesignedSettings");
        game.Wait("ShopTip");

        // One on screen goes when a window opens over it.
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        game.WaitGone("ShopTip");
    }
}
