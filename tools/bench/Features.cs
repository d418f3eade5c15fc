using System.Diagnostics;
using System.Globalization;
using Quarrin.Adapters.Profile;
using Quarrin.Data.Profile;
using Quarrin.Desktop;
using Quarrin.Drive;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Engine.World;

namespace Quarrin.Bench;

/// <summary>
/// The windows of the passes, the clans and the clan war. Each feature's save is brought to where a player meets it, by the pointer
/// where a player would go and by the developer points where a player would wait days; its windows then open in a process of its
/// own, so that each opening is the first of a player's start, and the whole frame is timed on its busiest screen.
/// </summary>
internal static class Features
{
    internal const string OnItsOwn = "--feature-on-its-own";
    private const string ClockFile = "bench-clock.txt";

    /// <summary>A window to open: the control that opens it, the view state that shows it, and the control that closes it.</summary>
    private sealed record Opening(string Button, string State, string? Close = null);

    private sealed record Feature(
        string Name,
        bool PlaysPasses,
        bool Cheats,
        Action<Driver> Prepare,
        Action<Driver>? Arrive,
        Opening[] Openings,
        string Busiest
    );

    private static readonly Feature[] All =
    [
        new(
            "battle pass",
            PlaysPasses: false,
            Cheats: false,
            Prepare: _ => { },
            // What the lesson that introduces the pass does to the HUD; the lesson itself is declared done on this save.
            Arrive: game =>
            {
                game.Resolve<IEntryPointPresenter>().GetEntryPoint(EntryPoint.BattlePass).IsActive.Value = true;
                game.Wait("hud_battlepass");
            },
            [new("hud_battlepass", "BattlePassWindow")],
            "BattlePassWindow"
        ),
        new(
            "season pass",
            PlaysPasses: true,
            Cheats: false,
            PrepareSeasonPass,
            Arrive: null,
            [new("hud_seasonpass", "SeasonPassWindow", Close: "SeasonPassWindow > Close")],
            "SeasonPassWindow"
        ),
        new(
            "event",
            PlaysPasses: true,
            Cheats: false,
            PrepareEvent,
            Arrive: null,
            [new("EventHudButton", "SpecialEventPassWindow")],
            "SpecialEventPassWindow"
        ),
        new(
            "clan",
            PlaysPasses: false,
            Cheats: false,
            PrepareClan,
            Arrive: null,
            [
                new("CorporationsHudButton", "CorporationMainWindow", Close: ""),
                new("ClanChat", "CorporationChatWindow", Close: "CorporationChatWindow > Close"),
            ],
            "CorporationChatWindow"
        ),
        new(
            "clan war",
            PlaysPasses: false,
            Cheats: true,
            PrepareWar,
            Arrive: null,
            [new("CorporationsHudButton", "ExpansionSeasonPanel", Close: ""), new("OrderPin", "ExpansionsOrderStartWindow")],
            "ExpansionSeasonPanel"
        ),
    ];

    /// <summary>Prepares each feature's save and measures its windows, each in a process of its own.</summary>
    public static void Measure(string folder, bool inWindow, string? only = null)
    {
        foreach (var feature in All.Where(feature => only is null || feature.Name == only))
        {
            var save = Prepare(folder, feature);
            if (save is null)
                continue;
            var start = new ProcessStartInfo(
                Environment.ProcessPath!,
                [OnItsOwn, save, feature.Name, .. inWindow ? ["--window"] : Array.Empty<string>()]
            );
            using var process = Process.Start(start)!;
            process.WaitForExit();
            if (process.ExitCode != 0)
                DataFolders.Keep(save);
        }
    }

    /// <summary>The save of the feature that has every other feature on as well, for the launch: the clans and the war, the battle pass on.</summary>
    public static string? PrepareWithEveryFeature(string folder, DateTimeOffset start) =>
        Prepare(folder, All.Single(feature => feature.Name == "clan war"), start);

    /// <summary>The save on which the winter region can be reached, for the memory's trips.</summary>
    public static string? PrepareWinter(string folder) => Prepare(folder, All.Single(feature => feature.Name == "event"));

    private static string? Prepare(string folder, Feature feature, DateTimeOffset? start = null)
    {
        var save = Path.Combine(folder, "feature-" + feature.Name.Replace(' ', '-') + (start is null ? "" : "-real-clock"));
        if (File.Exists(Path.Combine(save, ClockFile)))
            return save;
        Directory.CreateDirectory(save);
        try
        {
            using var game = New(save, feature, start);
            game.Wait(Bench.Hud, TimeSpan.FromSeconds(60));
            feature.Prepare(game);
            game.Quit();
            File.WriteAllText(Path.Combine(save, ClockFile), game.Time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            return save;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"the {feature.Name}'s windows: not measured, its save could not be prepared: {failure.Message}");
            DataFolders.Keep(save);
            return null;
        }
    }

    private static Driver New(string save, Feature feature, DateTimeOffset? time = null) =>
        new(new GameOptions(save, Cheats: feature.Cheats), time) { PlaysPasses = feature.PlaysPasses };

    /// <summary>Where the game went on with a prepared save.</summary>
    internal static DateTimeOffset ClockOf(string save) =>
        DateTimeOffset.Parse(File.ReadAllText(Path.Combine(save, ClockFile)), CultureInfo.InvariantCulture);

    /// <summary>In a process of its own: the feature's first openings, then its busiest screen's whole frames.</summary>
    public static void MeasureOnItsOwn(string save, string name, bool inWindow)
    {
        var feature = All.Single(each => each.Name == name);
        using var game = New(save, feature, ClockOf(save));
        game.InWindow = inWindow;
        game.DrawsEveryFrame = true;
        if (inWindow)
            game.Resize(1280, 720);
        ToTheHud(game);
        feature.Arrive?.Invoke(game);
        game.Wait(TimeSpan.FromSeconds(2));
        var longest = TimeSpan.Zero;
        var frames = new List<FrameWork>();
        game.FrameDone += frame =>
        {
            longest = frame.Time > longest ? frame.Time : longest;
            frames.Add(frame);
        };
        var each = new List<string>();
        var byFrame = new List<string>();
        var worst = (Time: TimeSpan.Zero, State: "");
        foreach (var opening in feature.Openings)
        {
            longest = TimeSpan.Zero;
            frames.Clear();
            // While the first war runs, its lesson points at the clan button at every start, and leads into the help.
            var lesson = opening.Button == "CorporationsHudButton" && game.Sees("TutorialPress");
            game.Click(lesson ? "TutorialPress" : opening.Button);
            game.Wait(opening.State);
            game.Wait(TimeSpan.FromSeconds(1));
            each.Add($"{opening.State} {longest.TotalMilliseconds:0}");
            byFrame.Add($"{opening.State}: {FrameByFrame(frames)}");
            if (longest > worst.Time)
                worst = (longest, opening.State);
            if (lesson)
                PlayTheWarLesson(game);
            if (opening.Close is not "" && opening != feature.Openings[^1])
                Close(game, opening);
        }
        var drawing = inWindow ? "drawing included" : "without drawing";
        Console.WriteLine(
            $"longest frame when a window of the {feature.Name} first opens, {drawing}: {worst.Time.TotalMilliseconds:0.0} ms, for {worst.State} ({string.Join(", ", each)} ms) (target 50 ms)"
        );
        foreach (var line in byFrame)
            Console.WriteLine(
                $"  frame by frame from the click, step + drawing (the game's thread's processor time, and of that the runtime's compiling where it compiled), ms: {line}"
            );
        if (inWindow)
            MeasureWholeFrames(game, feature);
        game.Quit();
    }

    /// <summary>
    /// The first frames of an opening, where its time goes: each frame's step and drawing on the wall clock, and in brackets the
    /// processor time of the game's thread, which a busy machine inflates less, with the part of it that the runtime spent compiling
    /// code that the frame ran for the first time; then what the rest of the second came to.
    /// </summary>
    private static string FrameByFrame(List<FrameWork> frames)
    {
        const int shown = 20;
        var first = frames
            .Take(shown)
            .Select(frame =>
                $"{frame.Step.TotalMilliseconds:0.0}+{(frame.Time - frame.Step).TotalMilliseconds:0.0} ({frame.Processor.TotalMilliseconds:0.0}"
                + (frame.Compiling > TimeSpan.Zero ? $", compiling {frame.Compiling.TotalMilliseconds:0.0})" : ")")
            );
        var rest = frames.Skip(shown).ToList();
        var opening = frames.Take(shown).Sum(frame => frame.Processor.TotalMilliseconds);
        return $"{string.Join(", ", first)}; {opening:0} ms of processor time in these; "
            + $"after them {rest.Count(frame => frame.Time.TotalMilliseconds >= 17)} of {rest.Count} frames at 17 ms or more, "
            + $"the longest {(rest.Count == 0 ? 0 : rest.Max(frame => frame.Time.TotalMilliseconds)):0.0} ms "
            + $"({(rest.Count == 0 ? 0 : rest.Max(frame => frame.Processor.TotalMilliseconds)):0.0})";
    }

    /// <summary>Plays on to the HUD, past the daily rewards that a later start may meet.</summary>
    internal static void ToTheHud(Driver game)
    {
        game.WaitUntil(
            () => game.Sees(Bench.Hud) || game.Sees("DailyRewardsWindow"),
            TimeSpan.FromSeconds(60),
            "the HUD or the daily rewards"
        );
        game.Wait(TimeSpan.FromSeconds(3));
        if (game.Sees("DailyRewardsWindow"))
        {
            game.Click("DailyRewardsWindow > Close");
            game.WaitGone("DailyRewardsWindow");
        }
        game.Wait(Bench.Hud, TimeSpan.FromSeconds(30));
    }

    private static void Close(Driver game, Opening opening)
    {
        if (opening.Close is { } close)
            game.Click(close);
        else
            game.Press(Key.Escape);
        game.WaitGone(opening.State);
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>The feature's busiest screen, open, at both qualities.</summary>
    private static void MeasureWholeFrames(Driver game, Feature feature)
    {
        if (!game.Sees(feature.Busiest))
        {
            var opening = feature.Openings.First(each => each.State == feature.Busiest);
            game.Click(opening.Button);
            game.Wait(opening.State);
        }
        var figures = new List<string>();
        foreach (var level in new[] { QualityLevel.Low, QualityLevel.Medium })
        {
            Tolvek.Engine.World.Quality.Level = level;
            game.Wait(TimeSpan.FromSeconds(1));
            var times = Bench.TimeFrames(game, 100);
            figures.Add(
                $"{level.ToString().ToLowerInvariant()} median {Bench.Percentile(times, 0.5):0.0} ms, 99th percentile {Bench.Percentile(times, 0.99):0.0} ms"
            );
        }
        Console.WriteLine(
            $"whole frame at 1280x720 on {Tolvek.Engine.Device.GraphicsName} with {feature.Busiest} open: {string.Join("; ", figures)} over 100 frames each (target 17 ms)"
        );
    }

    /// <summary>The battle pass off, as on the plain line, since it holds the season pass back until its end; the pass's level reached.</summary>
    private static void PrepareSeasonPass(Driver game)
    {
        TurnTheBattlePassOff(game);
        game.Restart();
        game.Wait(Bench.Hud, TimeSpan.FromSeconds(60));
        foreach (var experience in new[] { 30, 45 })
        {
            game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(experience));
            game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());
            game.Wait("LevelUpWindow");
            TakeTheLevelUp(game);
        }
        game.Wait("SeasonPassStartPopup", TimeSpan.FromSeconds(60));
        game.Click("SeasonPassStartPopup > Later");
        game.WaitGone("SeasonPassStartPopup");
        game.Wait("hud_seasonpass");
    }

    /// <summary>Baltimore's story done, New York open, the level of the event, and the weeks of the season pass let go to the event's.</summary>
    private static void PrepareEvent(Driver game)
    {
        TurnTheBattlePassOff(game);
        game.FinishOrdersUpTo("monument_2");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency(PlayerDataProvider.LevelId, 12);
        wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
        wallet.SetCurrency("Soft", 5000);
        wallet.SetCurrency("Hard", 300);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        ToTheHud(game);
        var passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        for (var week = 0; week < 4 && passes.CurrentState.Value != PassState.InProcess; week++)
        {
            game.Restart(TimeSpan.FromDays(7));
            game.WaitUntil(
                () => game.Sees("GameHud") || game.Sees("DailyRewardsWindow"),
                TimeSpan.FromSeconds(60),
                "the HUD or the daily rewards"
            );
            game.Wait(TimeSpan.FromSeconds(3));
            if (game.Sees("DailyRewardsWindow"))
            {
                game.Click("DailyRewardsWindow > Close");
                game.WaitGone("DailyRewardsWindow");
            }
            game.LetTheSeasonPassGo();
            passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        }
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        game.Click("EventStartGo");
        game.WaitUntil(
            () => game.Resolve<IGlimraQuarrin>().Regions.CurrentRegion.Id == Windows.Winter,
            TimeSpan.FromSeconds(60),
            "the winter map"
        );
        // The event's lesson: a page, its instruction, a second page, and the first free reward.
        game.Wait("TutorialMain", TimeSpan.FromSeconds(60));
        game.Click("TutorialMain");
        game.Wait("EventsInstructionPopup");
        game.Press(Key.Escape);
        game.WaitGone("EventsInstructionPopup");
        game.Wait("TutorialMain");
        game.Click("TutorialMain");
        game.WaitUntil(() => passes.Current.Progress!.Levels[0].IsSoftClaimed.Value, null, "the first free reward claimed");
        game.Wait("reward_countable_single");
        for (var i = 0; i < 6 && game.CanClick("reward_countable_single > Collect"); i++)
        {
            game.Click("reward_countable_single > Collect");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        if (game.Sees("SpecialEventPassWindow"))
        {
            game.Click("SpecialEventPassWindow > Close");
            game.WaitGone("SpecialEventPassWindow");
        }
        game.Wait(Bench.Hud);
    }

    /// <summary>The clans' level and lesson, and a resident clan joined, whose chat the player greets.</summary>
    private static void PrepareClan(Driver game)
    {
        OpenClans(game);
        game.Click("FindClan");
        game.Wait("ClanRow");
        game.JoinAndSayInTheChat("Steamers", "Hello, Steamers!");
    }

    /// <summary>A clan founded, registered by its scores, and the clock on to its running war, whose lesson is played once.</summary>
    private static void PrepareWar(Driver game)
    {
        OpenClans(game);
        game.Resolve<IWallet>().SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        game.Click("NameInput");
        game.Type("Pioneers");
        game.Click("Create");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(100));
        game.Skip(TimeSpan.FromHours(24));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Wait("CorporationsHudButton");
        // The war's first start brings its lesson, which points at the clan button.
        game.WaitUntil(() => game.Sees("TutorialPress"), TimeSpan.FromSeconds(30), "the war's lesson");
        game.Click("TutorialPress");
        game.Wait("ExpansionSeasonPanel");
        PlayTheWarLesson(game);
        // A deal, so that the war's first order has cargo for its start window.
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("MakeDeal");
        game.Click("MakeDeal");
        game.WaitUntil(() => war.Orders[0].Resource.Count > 0, TimeSpan.FromSeconds(20), "the deal to bring cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");
        game.Press(Key.Escape);
        game.WaitGone("CorporationMainWindow");
    }

    /// <summary>The war's lesson, once it has opened the war: it turns the help's page, which the player closes.</summary>
    private static void PlayTheWarLesson(Driver game)
    {
        game.WaitUntil(
            () =>
            {
                if (game.Sees("TutorialPress"))
                    game.Click("TutorialPress");
                else if (game.Sees("TutorialMain"))
                    game.Click("TutorialMain");
                return game.Sees("HelpPage2");
            },
            TimeSpan.FromSeconds(30),
            "the lesson to turn the help's page"
        );
        game.Click("HelpDone");
        game.WaitGone("ExpansionHelpPopup");
    }

    /// <summary>Reaches the clans' level, whose lesson opens the clan window.</summary>
    private static void OpenClans(Driver game)
    {
        game.PlaysClanLesson = true;
        game.Resolve<IWallet>().SetCurrency("Level", 5);
        // Losing the focus saves the profile, and so tells the backend the player's level too.
        game.Blur();
        game.Focus();
        game.Wait(TimeSpan.FromSeconds(1));
        game.Wait("TutorialPress");
        game.Click("TutorialPress");
        game.Wait("CorporationMainWindow");
    }

    /// <summary>A row the backend hands out over the packaged one.</summary>
    private static void TurnTheBattlePassOff(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        File.WriteAllText(
            Path.Combine(overrides, "features.json"),
            """[{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "BattlePass", "IsEnabled": false}]"""
        );
    }

    private static void TakeTheLevelUp(Driver game)
    {
        for (var i = 0; i < 60; i++)
        {
            if (game.CanClick("levelup_continue"))
                game.Click("levelup_continue");
            else if (game.CanClick("NewDriversAvailable > Ok"))
                game.Click("NewDriversAvailable > Ok");
            else if (!game.Sees("LevelUpWindow") && !game.Sees("NewDriversAvailable"))
            {
                game.Wait(TimeSpan.FromSeconds(2));
                if (!game.Sees("LevelUpWindow") && !game.Sees("NewDriversAvailable"))
                    break;
            }
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }
}
