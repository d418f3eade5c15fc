using Quarrin.DataLayer.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// A popup over a window dims what lies under it once and evenly: the window is the picture that it was, darkened by the one
/// dimming, and the HUD and world round the window keep the darkness that the window gave them; no label or control stands out.
/// </summary>
public sealed class PopupDimJourneys
{
    /// <summary>The dimming's colour and strength, as the theme gives them.</summary>
    private static readonly (float R, float G, float B, float A) Dim = (0x0A, 0x10, 0x18, 0.62f);

    [Journey("battle pass", "season pass")]
    public void APopupOverAPassWindowDimsTheWindowAndTheHudAlikeOnce(Driver game, string pass)
    {
        if (pass == "battle pass")
        {
            BattlePassWindowJourneys.SwitchOn(game);
            BattlePassWindowJourneys.RevealButton(game);
            game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(6)));
            game.Run(game.Resolve<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
            game.Click("BattlePassNotice");
            game.Wait("Open a box of parts");
            Check(game, "BattlePassWindow", "bp_task_lootbox_details_tutorial > TaskButton", "BattlePassLevelUpPopup");
        }
        else
        {
            game.PlaysPasses = true;
            // The battle pass, on in the packaged rows, would hold the season pass back until its end.
            StoryLine.WithoutThePass(game);
            game.Wait("hud_shop");
            SeasonPassJourneys.ReachLevel(game);
            game.Click("GoToSeasonPass");
            game.Click("GuideOk");
            game.WaitGone("SeasonPassTipPopup");
            game.Click("SeasonPassOfferTab");
            game.Wait("BuyPremiumPlus");
            Check(game, "SeasonPassWindow", "PremiumPlusInfo", "SeasonPassPremiumTicketTipPopup");
        }
    }

    /// <summary>
    /// Opens the popup, then compares its picture with the window's once the popup has gone again, which shows what the popup's
    /// opening did to the window (a claim, say) undimmed.
    /// </summary>
    private static void Check(Driver game, string window, string opener, string popup)
    {
        game.Wait(TimeSpan.FromSeconds(1.5));
        var under = game.Find(window).Find("Frame")!.Rect().ScreenArea;
        game.Click(opener);
        game.Wait(popup);
        game.Wait(TimeSpan.FromSeconds(1.5));
        using var dimmed = game.TakePicture();
        var over = game.Find(popup).Find("Frame")!.Rect().ScreenArea;
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in new[] { "Russian", "English" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.1));
            game.Picture(Path.Combine("dimming", $"{popup}_{language}"));
        }
        game.Press(Key.Escape);
        game.WaitGone(popup);
        game.Wait(TimeSpan.FromSeconds(1.5));
        using var undimmed = game.TakePicture();

        var (inside, outside) = (new Tally(), new Tally());
        for (var y = 0; y < dimmed.Height; y += 3)
        for (var x = 0; x < dimmed.Width; x += 3)
        {
            // Screen areas count up from the bottom; pictures down from the top. Edges and shadows are left out.
            var point = new Vector2(x, dimmed.Height - y);
            if (Near(over, point, 30) || (Near(under, point, 16) && !Near(under, point, -8)))
                continue;
            var inWindow = Near(under, point, 0);
            var kept = inWindow ? 1 - Dim.A : 1;
            var (was, now) = (undimmed.GetPixel(x, y), dimmed.GetPixel(x, y));
            var off =
                Math.Abs(now.Red - (was.Red * kept + Dim.R * (1 - kept))) > 12
                || Math.Abs(now.Green - (was.Green * kept + Dim.G * (1 - kept))) > 12
                || Math.Abs(now.Blue - (was.Blue * kept + Dim.B * (1 - kept))) > 12;
            (inWindow ? inside : outside).Count(off);
        }
        // A control may change under the pointer as the popup goes; the dimming itself covers everything.
        Assert.True(inside.Share < 0.02, $"{inside.Share:P1} of the window under the popup is not dimmed once");
        Assert.True(outside.Share < 0.02, $"{outside.Share:P1} of the HUD and world round the window changed in darkness");
    }

    private static bool Near(Area area, Vector2 point, float margin) =>
        point.X >= area.X - margin
        && point.X <= area.Max.X + margin
        && point.Y >= area.Y - margin
        && point.Y <= area.Max.Y + margin;

    private sealed class Tally
    {
        private int _all;
        private int _off;

        public double Share => _all == 0 ? 0 : (double)_off / _all;

        public void Count(bool off) => (_all, _off) = (_all + 1, _off + (off ? 1 : 0));
    }
}
