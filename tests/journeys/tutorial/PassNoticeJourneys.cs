using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The notices that hang over the HUD's buttons on the pass's line, each read whole beside the others.</summary>
public sealed class PassNoticeJourneys
{
    /// <summary>
    /// A start on the pass's line with keys enough for the shop's wooden chest, 20, as level one of the pass gives: the pass's "New
    /// task" and the shop's tip of the chest show at once, and each reads whole, at every size and in both languages.
    /// </summary>
    [Journey("English", "Russian")]
    public void AtAStartWithKeysForAChestThePassesNewTaskLeavesTheShopsTipWhole(Driver game, string language)
    {
        PassLine.WithThePass(game);
        game.Start();
        game.Wait("hud_battlepass", TimeSpan.FromSeconds(60));
        game.Resolve<IWallet>().SetCurrency("Keys", 20);
        game.Wait(TimeSpan.FromSeconds(2));
        game.Restart();
        game.Resolve<ILocalizationService>().Locale = language;
        game.Wait("BattlePassNewTask", TimeSpan.FromSeconds(60));
        game.Wait("ShopTip", TimeSpan.FromSeconds(5));
        // Both are up for some three seconds: long enough to be looked at at each size.
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture(Path.Combine("passline", $"keys_notices_{language}"));
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (960, 540), (1920, 1080) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.15));
            Assert.True(game.Sees("BattlePassNewTask") && game.Sees("ShopTip"), "a notice went before it was looked at");
            try
            {
                LessonPages.CheckTheScreen(game);
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add($"{width}x{height}: {fault.Message}");
            }
        }
        game.Resize(1280, 720);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
