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
        // Once the pass's notice of a new task, which stands under it at the start, has gone, the tip stands on its button.
        game.WaitGone("BattlePassNewTask", TimeSpan.FromSeconds(5));
        game.Wait(TimeSpan.FromSeconds(0.5));
        PointsAtTheShop(game);
        game.Picture("shop_tip_alone");
        game.Click("ShopTip");
        game.Wait("ShopMonetizationWindow_Old");
        game.WaitGone("ShopTip");
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("ShopTip");
    }

    /// <summary>
    /// The shop's tip stands just over the shop's button, its point ending on it or a little short of it, rather than over the
    /// scene above the row of buttons, and leaves the buttons' badges in sight.
    /// </summary>
    internal static void PointsAtTheShop(Driver game)
    {
        LessonPages.CheckTheScreen(game);
        var (tip, shop) = (game.Find("ShopTip").Rect().ScreenArea, game.Find("hud_shop").Rect().ScreenArea);
        // The screen's area counts up from its bottom: the tip's foot is the end of its point.
        var gap = tip.Y - shop.Max.Y;
        Assert.True(
            gap is > -24 and < 16 && tip.X < shop.Center.X && tip.Max.X > shop.Center.X,
            $"the shop's tip from {tip.Min} to {tip.Max} points {gap:0} px above the shop's button from {shop.Min} to {shop.Max}"
        );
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
