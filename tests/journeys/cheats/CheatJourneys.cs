/*
 * Drives the developer's cheat screen by pointer and key, and checks the result through what is
 * visible, scene nodes, the log and saved state. The first journey leaves the option off and shows
 * that nothing opens; the others set Cheats on the driver's Options before Start.
 * OpenOverTheOrders is the shared way in for those that need the screen above an ordinary window.
 * Several journeys rely on preferences, level or regions outliving Restart, so what is set before
 * a restart is checked after it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The developer's cheat screen under the pointer: only with --cheats, opened by holding the right button for a second.</summary>
public sealed class CheatJourneys
{
    private const string Screen = "CheatScreen";
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    [Journey]
    public void WithoutTheOptionNoHoldAndNoSettingOpensAnything(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        // Two seconds is twice the hold that opens the screen when the option is on, so a short
        // hold cannot explain its absence. Bare ground, a button and a window are tried in turn.
        game.HoldRight("640,360", TimeSpan.FromSeconds(2));
        game.HoldRight("Orders", TimeSpan.FromSeconds(2));
        game.Click("Orders");
        game.HoldRight("OrderListWindow", TimeSpan.FromSeconds(2));
        Assert.False(game.Sees(Screen));
        Assert.Null(Scenes.FindNode("Cheats"));

        // Written straight to the preferences, because the page that switches it cannot be reached
        // without the option.
        Preferences.SetInt("@cheats_show_on_start", 1);
        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        // Orders may show before a screen that opens at start would, so the absence is checked a
        // second later.
        game.Wait(Second);
        Assert.Null(Scenes.FindNode("Cheats"));
        // The lesson journey expects these same words with the option on. Reword both together,
        // since a text that no longer exists would pass here.
        Assert.DoesNotContain("cheat classes found", File.ReadAllText(LogOf(game)));
    }

    [Journey]
    public void AOneSecondHoldOpensTheScreenAboveAWindowAndALessonPage(Driver game)
    {
        game.Options = game.Options with { Cheats = true };
        game.PlaysTutorial = true;
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        Assert.True(game.Logged.Contains("4 cheat classes found, registered 4 by context key: "));

        // 0.9 seconds and then exactly one second bracket the threshold from both sides.
        game.HoldRight("Next", TimeSpan.FromSeconds(0.9));
        Assert.False(game.Sees(Screen), "A hold shorter than a second opened the screen.");
        game.HoldRight("Next", Second);
        game.Wait(Screen);
        // CanClick rather than Sees, because a screen lying under the page could be visible while
        // the page takes the click.
        Assert.True(game.CanClick("Log Sender"), "The screen lies under the lesson's page.");
        game.Picture("cheats_over_lesson");
        game.Click("CheatScreen > Close");
        Assert.False(game.Sees(Screen));
        Assert.True(game.Sees("Next"), "Closing the screen closed the lesson's page.");
    }

    [Journey]
    public void TheMainPageListsTheClassesAndAClassPageLeadsBack(Driver game)
    {
        game.Options = game.Options with { Cheats = true };
        OpenOverTheOrders(game);
        // In the order in which the developer tools' guide lists them.
        Assert.Equal(
            ["Log Sender", "Benchmark", "Cheat Settings", "Camera"],
            game.Texts(Screen).Where(text => text is "Log Sender" or "Benchmark" or "Cheat Settings" or "Camera")
        );
        Assert.False(game.Sees("CheatScreen > Back"), "The main page shows the back button.");
        game.Picture("cheats_main");

        game.Click("Cheat Settings");
        game.Wait("Show On Start");
        Assert.True(game.Sees("CheatScreen > Back"));
        game.Click("CheatScreen > Back");
        game.Wait("Log Sender");
        game.Press(Key.Escape);
        Assert.False(game.Sees(Screen));
        Assert.True(game.Sees("OrderListWindow"), "Escape closed the window under the screen too.");

        game.HoldRight("OrderListWindow", TimeSpan.FromSeconds(1.2));
        game.Wait(Screen);
        game.Click("CheatScreen > Close");
        Assert.True(game.Sees("OrderListWindow"), "Closing the screen closed the window under it.");
    }

    [Journey]
    public void TheBenchmarkShowsItsFiguresOverTheGameInEveryRegionUntilItIsSwitchedOff(Driver game)
    {
        game.Options = game.Options with { Cheats = true };
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        // The level and the region prepare the trip to new_york further down; the restart makes
        // the game start with both.
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));

        game.HoldRight("640,360", TimeSpan.FromSeconds(1.2));
        game.Click("Benchmark");
        // The label names the present state, not the action: clicking OFF switches the benchmark
        // on, as the log's True confirms, and clicking ON later switches it off.
        game.Click("Visibility > OFF");
        Assert.True(game.Logged.Contains("[CHEATS]: Benchmark visibility switched to True"));
        game.Click("CheatScreen > Close");
        game.Wait("BenchmarkPlate");
        // Two digits are the minimum, so a rate below 10 fails, and Single fails if the plate
        // shows more than one rate.
        Assert.Matches(@"^FPS: \d\d+$", Assert.Single(game.Texts("BenchmarkPlate > FPS")));
        foreach (var line in (string[])["Frame Time: ", "RAM in use: ", "Mesh Count: ", "Triangles Count: ", "AudioClip Count: "])
            Assert.Contains(game.Texts("BenchmarkPlate"), text => text.Contains(line));
        // The journey's frames are all alike, so the rate and the frame time tell the same.
        game.Wait(TimeSpan.FromSeconds(2));
        var rate = int.Parse(Assert.Single(game.Texts("BenchmarkPlate > FPS"))["FPS: ".Length..], CultureInfo.InvariantCulture);
        var frameTime = double.Parse(
            Regex.Match(string.Join("\n", game.Texts("BenchmarkPlate > Memory")), @"Frame Time: ([\d.]+) ms").Groups[1].Value,
            CultureInfo.InvariantCulture
        );
        // The rate should be 1000 divided by the milliseconds per frame, give or take one for
        // rounding: 16.7 ms gives 59.9, so a shown rate of 59 or 60 passes.
        Assert.InRange(rate, 1000 / frameTime - 1, 1000 / frameTime + 1);
        // Kept until after the change of region, where a differing text shows that the plate is
        // still being updated and not merely left on screen.
        var before = string.Join("\n", game.Texts("BenchmarkPlate > Memory"));
        game.Wait(TimeSpan.FromSeconds(6));
        Assert.True(game.Logged.Contains("[Benchmark] Ram: "), "No summary was logged in a period.");
        game.Picture("cheats_benchmark");

        game.Click("World");
        game.Wait("WorldMapWindow");
        game.Click("new_yorkRegion > Picture");
        game.Wait("Orders", TimeSpan.FromSeconds(120));
        Assert.True(game.Sees("BenchmarkPlate"), "The benchmark went with the region.");
        Assert.NotEqual(before, string.Join("\n", game.Texts("BenchmarkPlate > Memory")));

        game.HoldRight("640,360", TimeSpan.FromSeconds(1.2));
        game.Click("Benchmark");
        game.Click("Visibility > ON");
        Assert.False(game.Sees("BenchmarkPlate"));
    }

    [Journey]
    public void ShowOnStartOpensTheScreenAtTheNextStart(Driver game)
    {
        game.Options = game.Options with { Cheats = true };
        OpenOverTheOrders(game);
        game.Click("Cheat Settings");
        game.Click("Show On Start > OFF");
        // The changed label shows that the click was taken before the game is restarted.
        game.Wait("Show On Start > ON");
        game.Restart();
        game.Wait(Screen, TimeSpan.FromSeconds(60));

        // Reached without any hold, as the screen opened by itself. Switching the setting off
        // again proves that the saved value works both ways.
        game.Click("Cheat Settings");
        game.Click("Show On Start > ON");
        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Wait(Second);
        Assert.False(game.Sees(Screen));
    }

    [Journey]
    public void WithoutALogHostTheLogIsNotSent(Driver game)
    {
        game.Options = game.Options with { Cheats = true };
        OpenOverTheOrders(game);
        game.Click("Log Sender");
        game.Click("Send Current Log > Apply");
        game.Wait(Second);
        Assert.True(game.Logged.Contains("No log host is set, so "));
        Assert.False(game.Logged.Contains("sent \n"));
    }

    /// <summary>
    /// Leaves the game running with the cheat screen above OrderListWindow. Cheats must already be
    /// on, or the final wait fails; the hold of 1.2 seconds leaves a margin over the threshold.
    /// </summary>
    private static void OpenOverTheOrders(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.HoldRight("OrderListWindow", TimeSpan.FromSeconds(1.2));
        game.Wait(Screen);
    }

    private static string LogOf(Driver game) => Path.Combine(game.Options.DataFolder, "game.log");
}
