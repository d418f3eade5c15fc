using Quarrin.Tutorial.Window;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The windows of the story's lessons. A page is a speech of the guide with one button, or two for a choice, over a clear sheet
/// that takes every other click; page positions are what the scripts ask for, so a position that a script skips holds an empty page.
/// </summary>
internal static class LessonWindows
{
    /// <summary>Above windows and popups and the input locker, below the loading screen.</summary>
    private const int SortingOrder = 70;

    private const string Guide = "person_ada";

    public static void Register()
    {
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/BuyMineTutorial",
            () =>
                Lesson(
                    "BuyMineTutorial",
                    Speech("lesson_buy_mine_0"),
                    Speech("lesson_buy_mine_1"),
                    Speech("lesson_buy_mine_2", "lesson_open"),
                    Speech("lesson_buy_mine_3", "lesson_choose"),
                    Speech("lesson_buy_mine_4", "lesson_send"),
                    Unused(),
                    Speech("lesson_buy_mine_6"),
                    Speech("lesson_buy_mine_7", "lesson_open"),
                    Speech("lesson_buy_mine_8", "lesson_complete"),
                    Speech("lesson_buy_mine_9", "lesson_collect"),
                    Speech("lesson_buy_mine_10"),
                    Speech("lesson_buy_mine_11"),
                    Speech("lesson_buy_mine_12"),
                    Speech("lesson_buy_mine_13"),
                    Speech("lesson_buy_mine_14"),
                    Speech("lesson_buy_mine_15")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/MiningTutorial",
            () =>
                Lesson(
                    "MiningTutorial",
                    Speech("lesson_mining_0"),
                    Speech("lesson_mining_1"),
                    Speech("lesson_mining_2", "lesson_open"),
                    Speech("lesson_mining_3", "lesson_choose"),
                    Speech("lesson_mining_4", "lesson_send"),
                    Speech("lesson_mining_5"),
                    Unused(),
                    Speech("lesson_mining_7"),
                    Speech("lesson_mining_8", "lesson_open"),
                    Unused(),
                    Speech("lesson_mining_10", "lesson_collect"),
                    Speech("lesson_mining_11")
                )
        );
        Assets.RegisterTemplate(
            "UI/TutorialSystem_Baltimore/SecondResourceTutorial",
            () =>
                Lesson(
                    "SecondResourceTutorial",
                    Speech("lesson_second_resource_0"),
                    Speech("lesson_second_resource_1"),
                    Speech("lesson_second_resource_2"),
                    Speech("lesson_second_resource_3", "lesson_open"),
                    Speech("lesson_second_resource_4", "lesson_send"),
                    Choice("lesson_second_resource_5", "lesson_yes", "lesson_tell_more"),
                    Speech("lesson_second_resource_6"),
                    Speech("lesson_second_resource_7", "lesson_complete"),
                    Speech("lesson_second_resource_8")
                )
        );
    }

    private static Node Lesson(string name, params Node[] pages)
    {
        var buttons = pages.SelectMany(page => page.GetAllInChildren<Button>(includeInactive: true)).ToList();
        return Page(name, SortingOrder, pages)
            .With(
                new TutorialViewModel
                {
                    windows = pages,
                    mainButtons = [.. buttons.Where(button => button.Node.Name == "Main")],
                    alternativeButtons = [.. buttons.Where(button => button.Node.Name == "Alternative")],
                }
            );
    }

    private static Node Speech(string key, string button = "lesson_next") => Said(key, Answer(button, Tone.Confirm, "Main"));

    private static Node Choice(string key, string main, string alternative) =>
        Said(key, Row(Answer(alternative, Tone.Act, "Alternative"), Answer(main, Tone.Confirm, "Main")).Hug());

    /// <summary>The guide in a brass ring beside a speech bubble, low on a sheet that lets no click through to the game.</summary>
    private static Node Said(string key, Node answers) =>
        Group(
                key,
                Group("Sheet").With(new Panel { Color = Color.Clear }).Fill(),
                Row(
                        Medallion(Icon(Guide, 96)),
                        Column(Label(Guide).Tint(Palette.Quiet), Paragraph(key), answers.Align(Place.Right))
                            .OnCard()
                            .Pad(28, 20, 28, 24)
                            .MaxWidth(980)
                    )
                    .Align(Place.Bottom)
                    .Anchor(Place.Bottom, 0, 60)
                    .PopsIn()
            )
            .Hidden();

    private static Node Answer(string key, Color tone, string name) => ActionButton(key, tone).Hug().Named(name);

    /// <summary>A position that no script shows.</summary>
    private static Node Unused() => Group("Unused").Hidden();
}
