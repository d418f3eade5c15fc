using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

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
    /// From level five the clans' button stands in the row right of the shop's, which moves left for it: the shop's tip follows it
    /// there, its point on the shop's button rather than on the clans' from the first frame that shows it, at each size and in
    /// both languages.
    /// </summary>
    [Journey("English", "Russian")]
    public void WithTheClansButtonInTheRowTheTipStillPointsAtTheShop(Driver game, string language)
    {
        ClanJourneys.OpenClans(game);
        game.Click("CorporationMainWindow > Close");
        game.Wait("CorporationsHudButton");
        game.Resolve<ILocalizationService>().Locale = language;
        game.Resolve<IWallet>().SetCurrency("Keys", 25);
        var faults = new List<string>();
        // From the first frame that shows it, and while it pops in, its point stays on the shop's button.
        for (var frame = 0; frame < 600 && !game.Sees("ShopTip"); frame++)
            game.Step();
        Assert.True(game.Sees("ShopTip"), "the shop's tip never showed");
        for (var frame = 0; frame < 15; frame++, game.Step())
        {
            var (tip, shop) = (game.Find("ShopTip").Rect().ScreenArea, game.Find("hud_shop").Rect().ScreenArea);
            if (tip.Center.X < shop.X || tip.Center.X > shop.Max.X)
                faults.Add(
                    $"frame {frame}: the tip's point at {tip.Center.X:0} px, off the shop from {shop.X:0} to {shop.Max.X:0} px"
                );
        }
        foreach (var (width, height) in new[] { (960, 540), (1280, 720) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.3));
            try
            {
                PointsAtTheShop(game);
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add($"{width}x{height}: {fault.Message}");
            }
        }
        game.Picture(Path.Combine("shoptip", $"with_clans_{language}"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The shop's tip stands just over the shop's button, its point ending on it or a little short of it, rather than over the
    /// scene above the row of buttons or over a button beside it, and leaves the buttons' badges in sight.
    /// </summary>
    internal static void PointsAtTheShop(Driver game)
    {
        LessonPages.CheckTheScreen(game);
        var (tip, shop) = (game.Find("ShopTip").Rect().ScreenArea, game.Find("hud_shop").Rect().ScreenArea);
        // The screen's area counts up from its bottom: the tip's foot is the end of its point, which stands at its middle.
        var gap = tip.Y - shop.Max.Y;
        Assert.True(
            gap is > -24 and < 16 && tip.Center.X > shop.X && tip.Center.X < shop.Max.X,
            $"the shop's tip from {tip.Min} to {tip.Max} points {gap:0} px above the shop's button from {shop.Min} to {shop.Max}"
                + $", at {tip.Center.X:0} px across"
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
