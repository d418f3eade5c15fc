using Quarrin.Content.Screens.Tutorial;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The lessons that come after the first hour (the clans', the clan war's and the winter fair's), with Russian chosen before each
/// starts: every page at each size that the game runs at, its words translated, whole and inside its bubble.
/// </summary>
public sealed class LaterLessonJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 540), (1920, 1080), (1280, 720)];

    [Journey("clans", "clan war", "winter fair", TimeLimitSeconds = 900)]
    public void TheLaterLessonsSpeakRussianWholeInTheirBubbles(Driver game, string lesson)
    {
        var faults = new List<string>();
        var page = 0;
        void Look() => LookAtThePage(game, $"{lesson.Replace(' ', '_')}_{page++:00}", faults);
        switch (lesson)
        {
            case "clans":
                game.PlaysClanLesson = true;
                game.Wait("Orders");
                ChooseRussian(game);
                ClanJourneys.Reach(game, 5);
                game.Wait(TutorialWindows.PressButton);
                Look();
                game.Click(TutorialWindows.PressButton);
                game.Wait("CorporationMainWindow");
                break;
            case "clan war":
                game.Options = game.Options with { Cheats = true };
                ClanJourneys.OpenClans(game);
                ChooseRussian(game);
                ClanWarWindowJourneys.FoundClan(game, "Pioneers");
                game.Click("CorporationMainWindow > Close");
                game.WaitGone("CorporationMainWindow");
                ClanWarMapJourneys.RegisterByTheDevelopersPoints(game, 100);
                // The war's first start brings its lesson: the clan button, then the pages that turn the help's.
                game.Wait(TutorialWindows.PressButton);
                Look();
                game.Click(TutorialWindows.PressButton);
                game.Wait("ExpansionSeasonPanel");
                game.WaitUntil(
                    () =>
                    {
                        if (game.Sees(TutorialWindows.PressButton) || game.Sees(TutorialWindows.MainButton))
                        {
                            Look();
                            game.Click(
                                game.Sees(TutorialWindows.PressButton) ? TutorialWindows.PressButton : TutorialWindows.MainButton
                            );
                        }
                        return game.Sees("HelpPage2");
                    },
                    TimeSpan.FromSeconds(30),
                    "the lesson to turn the help's page"
                );
                break;
            case "winter fair":
                EventPassJourneys.PrepareAPlayerOfTheEvent(game);
                ChooseRussian(game);
                EventPassJourneys.ReachTheEventWeek(game);
                game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
                EventPassJourneys.GoToTheFair(game);
                game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(60));
                Look();
                game.Click(TutorialWindows.MainButton);
                game.Wait("EventsInstructionPopup");
                game.Press(Tolvek.Engine.Ui.Key.Escape);
                game.WaitGone("EventsInstructionPopup");
                game.Wait(TutorialWindows.MainButton);
                Look();
                game.Click(TutorialWindows.MainButton);
                break;
        }

        Assert.True(page > 0, "no page of the lesson was looked at");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The language chosen as in the settings, before the lesson starts.</summary>
    private static void ChooseRussian(Driver game)
    {
        game.Resolve<ILocalizationService>().Locale = "Russian";
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    private static void LookAtThePage(Driver game, string name, List<string> faults)
    {
        // A speaker's page shows its answer once its words are typed out.
        game.Wait(TimeSpan.FromSeconds(1));
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.5));
            game.Picture(Path.Combine("laterlessons", $"{name}_{width}x{height}"));
            faults.AddRange(LessonPages.BubbleFaults(game, $"page {name} at {width}x{height}"));
        }
    }
}
