using Quarrin.Content;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Data.Profile;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// A careless player, from a seed, at several moments of the game: the first start with the lessons to come, a lesson under way, the
/// game after the lessons, in New York at level 10 and late in Baltimore, and, in the long run only, at levels 4 and 7. The player fails
/// on a logged error, a negative balance or a screen that leads nowhere, and tells which screens it met.
/// </summary>
public sealed class RandomInputJourneys
{
    /// <summary>How many actions each stage plays in the long run, which also plays the later stages; CI plays a few hundred.</summary>
    public const string ActionsVariable = "QUARRIN_RANDOM_ACTIONS";

    /// <summary>Another round of seeds for the long run: round 0, as in CI, gives each stage its number in the list.</summary>
    public const string RoundVariable = "QUARRIN_RANDOM_ROUND";

    private static readonly string[] Stages =
    [
        "new player",
        "mid-lesson",
        "after the lessons",
        "level 4",
        "level 7",
        "new york",
        "baltimore late",
        "passes and clans",
        "plain line",
        "clan war",
        "winter fair",
    ];

    private static int Actions => int.TryParse(Environment.GetEnvironmentVariable(ActionsVariable), out var many) ? many : 300;

    private static int Round => int.TryParse(Environment.GetEnvironmentVariable(RoundVariable), out var round) ? round : 0;

    [Journey("new player", "mid-lesson", "after the lessons")]
    public void RandomInputLeavesTheGameWhole(Driver game, string stage)
    {
        game.PlaysTutorial = stage != "after the lessons";
        game.Start();
        if (stage == "mid-lesson")
        {
            game.Wait("Next", TimeSpan.FromSeconds(60));
            LessonPages.Press(game, "coal_mine_1");
            LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        }
        else
            game.Wait(TimeSpan.FromSeconds(5));
        Play(game, stage);
    }

    [Journey("new york", "baltimore late")]
    public void RandomInputLeavesTheLateGameWhole(Driver game, string stage) => PlayLater(game, stage);

    [Journey("level 4", "level 7", OnlyWith = ActionsVariable)]
    public void RandomInputLeavesTheLaterGameWhole(Driver game, string stage) => PlayLater(game, stage);

    /// <summary>
    /// The new windows with their features running: the battle pass's line with the season pass and the event on the schedule, from
    /// the clan window at the clans' level; in the long run also the plain line at the season pass's level, a running clan war, and
    /// the winter fair's map with its window open after its lesson.
    /// </summary>
    [Journey("passes and clans")]
    public void RandomInputLeavesTheNewWindowsWhole(Driver game, string stage) => PlayNewWindows(game, stage);

    [Journey("plain line", "clan war", "winter fair", OnlyWith = ActionsVariable)]
    public void RandomInputLeavesThePlainLineAndTheWarWhole(Driver game, string stage) => PlayNewWindows(game, stage);

    private static void PlayNewWindows(Driver game, string stage)
    {
        game.PlaysPasses = true;
        switch (stage)
        {
            case "passes and clans":
                PassLine.WithThePass(game);
                ClanJourneys.OpenClans(game);
                break;
            case "plain line":
                StoryLine.WithoutThePass(game);
                game.Wait("hud_shop");
                SeasonPassJourneys.ReachLevel(game);
                game.Wait("SeasonPassStartPopup");
                break;
            case "clan war":
                ClanWarMapJourneys.ReachTheWar(game, "English");
                // The developer's switch lets the war's points through; a careless player has no cheat screen.
                game.Options = game.Options with
                {
                    Cheats = false,
                };
                game.Restart();
                game.Wait("hud_orders", TimeSpan.FromSeconds(60));
                ClanWarMapJourneys.OpenTheWar(game);
                break;
            case "winter fair":
                EventPassJourneys.PrepareAPlayerOfTheEvent(game);
                EventPassJourneys.ReachTheEventWeek(game);
                game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
                EventPassJourneys.GoToTheFair(game);
                EventPassJourneys.PlayTheLesson(game);
                break;
        }
        Play(game, stage);
    }

    private static void PlayLater(Driver game, string stage)
    {
        switch (stage)
        {
            case "level 4":
                Reach(game, "market_1", level: 4, soft: 1500);
                break;
            case "level 7":
                Reach(game, "farm_1", level: 7, soft: 3000);
                break;
            case "new york":
                StoryPlayer.PrepareTheEndOfTheLessons(game);
                break;
            case "baltimore late":
                StoryPlayer.PrepareTheEndOfTheLessons(game);
                StoryProgress.FinishOrdersUpTo(game, "grand_hotel_2");
                game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 11);
                game.Resolve<IWallet>().SetCurrency("Soft", 12000);
                game.Restart();
                game.Wait("Orders", TimeSpan.FromSeconds(60));
                game.Click("World");
                game.Wait("WorldMapWindow");
                game.Click("baltimoreRegion > Picture");
                game.Wait("baltimoreView");
                game.Wait("Orders");
                break;
        }
        Play(game, stage);
    }

    /// <summary>A save past the lessons, with Baltimore's story finished up to an order, at a level and with money of that time.</summary>
    private static void Reach(Driver game, string lastOrderId, int level, int soft)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        StoryProgress.FinishOrdersUpTo(game, lastOrderId);
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency(PlayerDataProvider.LevelId, level);
        wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
        wallet.SetCurrency("Soft", soft);
        game.Restart();
        // On the battle pass's line the daily rewards open at the start once the fourth road is done; the player meets them too.
        game.WaitUntil(
            () => game.Sees("Orders") || game.Sees("DailyRewardsWindow"),
            TimeSpan.FromSeconds(60),
            "the HUD or the daily rewards"
        );
    }

    private static void Play(Driver game, string stage)
    {
        var seed = Round * Stages.Length + Array.IndexOf(Stages, stage) + 1;
        var player = new RandomPlayer(game, seed);
        var at = $"{GameSetup.ViewState} at level {game.Resolve<IWallet>().GetCurrencyAmount(PlayerDataProvider.LevelId)}";
        player.Play(Actions);
        Console.WriteLine(
            $"{stage} ({at}): {player.Done} actions from seed {seed}, back at the HUD {player.TimesBackAtHud} times; met {string.Join(", ", player.Met)}."
        );
        Assert.Equal(Actions, player.Done);
        Assert.True(player.TimesBackAtHud > Actions / 250, $"Back at the HUD only {player.TimesBackAtHud} times.");
    }
}
