using Quarrin.Tutorial.Window;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The windows of the story's lessons. A page is a speech of the guide with one button, or two for a choice, over a clear sheet
/// that takes every other click; page positions are what the scripts ask for, so a position that a script skips holds an empty page.
/// </summary>
public static class LessonWindows
{
    /// <summary>Above windows and popups and the input locker, below the loading screen.</summary>
    private const int SortingOrder = 70;

    private const string Guide = "person_ada";

    public static void Register()
    {
        RegisterLocomotives();
        RegisterStation();
        RegisterLastLessons();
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

    public static void RegisterStation()
    {
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/FactoryOnStationTutorial",
            () =>
                Lesson(
                    "FactoryOnStationTutorial",
                    Unused(),
                    Speech("lesson_factory_1"),
                    Speech("lesson_factory_2", "lesson_open"),
                    Speech("lesson_factory_3", "lesson_open"),
                    Speech("lesson_factory_4", "lesson_build"),
                    Speech("lesson_factory_5"),
                    Unused(),
                    Unused(),
                    Speech("lesson_factory_8", "lesson_open")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/ResourceProductionTutorial",
            () =>
                Lesson(
                    "ResourceProductionTutorial",
                    Speech("lesson_production_0", "lesson_open"),
                    Speech("lesson_production_1", "lesson_choose"),
                    Speech("lesson_production_2", "lesson_start"),
                    Speech("lesson_production_3", "lesson_boost"),
                    Speech("lesson_production_4"),
                    Unused(),
                    Unused(),
                    Unused(),
                    Unused(),
                    Unused(),
                    Speech("lesson_production_10", "lesson_open"),
                    Speech("lesson_production_11", "lesson_open"),
                    Speech("lesson_production_12"),
                    Speech("lesson_production_13")
                )
        );
    }

    public static void RegisterLocomotives()
    {
        Assets.RegisterTemplate(
            "UI/TutorialSystem_Baltimore/BuyLocomotiveTutorial",
            () =>
                Lesson(
                    "BuyLocomotiveTutorial",
                    Speech("lesson_locomotive_0"),
                    Speech("lesson_locomotive_1", "lesson_open"),
                    Speech("lesson_locomotive_2", "lesson_open"),
                    Speech("lesson_locomotive_3", "lesson_buy"),
                    Speech("lesson_locomotive_4", "lesson_collect"),
                    Speech("lesson_locomotive_5"),
                    Choice("lesson_locomotive_6", "lesson_yes", "lesson_tell_more"),
                    Speech("lesson_locomotive_7"),
                    Speech("lesson_locomotive_8"),
                    Speech("lesson_locomotive_9", "lesson_open")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/MiningAndDeliveryTutorial",
            () =>
                Lesson(
                    "MiningAndDeliveryTutorial",
                    Speech("lesson_not_enough_0"),
                    Speech("lesson_not_enough_1"),
                    Aside("lesson_not_enough_2"),
                    Aside("lesson_not_enough_3"),
                    Aside("lesson_not_enough_4"),
                    Aside("lesson_not_enough_5"),
                    Aside("lesson_not_enough_6"),
                    Speech("lesson_not_enough_7", "lesson_open")
                )
        );
        Assets.RegisterTemplate(
            "UI/TutorialSystem_Baltimore/LocomotiveUpgradeTutorial",
            () =>
                Lesson(
                    "LocomotiveUpgradeTutorial",
                    Speech("lesson_upgrade_0"),
                    Speech("lesson_upgrade_1", "lesson_open"),
                    Speech("lesson_upgrade_2"),
                    Speech("lesson_upgrade_3"),
                    Aside("lesson_upgrade_4"),
                    Speech("lesson_upgrade_5", "lesson_upgrade")
                )
        );
    }

    public static void RegisterLastLessons()
    {
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/BuildingOnStationTutorial",
            () =>
                Lesson(
                    "BuildingOnStationTutorial",
                    Speech("lesson_building_0", "lesson_open"),
                    Speech("lesson_building_1", "lesson_open"),
                    Speech("lesson_building_2", "lesson_open"),
                    Speech("lesson_building_3"),
                    Speech("lesson_building_4", "lesson_open"),
                    Speech("lesson_building_5", "lesson_open"),
                    Speech("lesson_building_6", "lesson_build"),
                    Speech("lesson_building_7", "lesson_open"),
                    Speech("lesson_building_8"),
                    Speech("lesson_building_9", "lesson_open"),
                    Speech("lesson_building_10", "lesson_open"),
                    Speech("lesson_building_11", "lesson_build"),
                    Speech("lesson_building_12"),
                    Speech("lesson_building_13")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/NewYorkTutorial",
            () =>
                Lesson(
                    "NewYorkTutorial",
                    Choice("lesson_new_york_0", "lesson_new_york_yes", "lesson_new_york_later"),
                    Choice("lesson_new_york_1", "lesson_new_york_deal", "lesson_new_york_think"),
                    Speech("lesson_new_york_2", "lesson_open"),
                    Speech("lesson_new_york_3", "lesson_travel"),
                    Speech("lesson_new_york_4"),
                    Speech("lesson_new_york_5"),
                    Speech("lesson_new_york_6"),
                    Speech("lesson_new_york_7", "lesson_open"),
                    Speech("lesson_new_york_8", "lesson_open"),
                    Speech("lesson_new_york_9", "lesson_buy"),
                    Speech("lesson_new_york_10", "lesson_collect"),
                    Speech("lesson_new_york_11"),
                    Speech("lesson_new_york_12", "lesson_open"),
                    Speech("lesson_new_york_13", "lesson_new_york_yes")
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

    /// <summary>
    /// A page that leaves the game within reach, for the lessons that wait for the player to act: only the bubble and its button
    /// take the pointer, and the lesson withdraws the page once the player has done what it asks.
    /// </summary>
    private static Node Aside(string key) =>
        Group(
                key,
                Row(
                        Medallion(Icon(Guide, 96)),
                        Column(
                                Label(Guide).Tint(Palette.Quiet),
                                Paragraph(key),
                                Answer("lesson_got_it", Tone.Act, "Main").Align(Place.Right)
                            )
                            .OnCard()
                            .Pad(28, 20, 28, 24)
                            .MaxWidth(760)
                    )
                    .Align(Place.Top)
                    .Anchor(Place.Top, 0, 120)
                    .PopsIn()
            )
            .Hidden();

    private static Node Answer(string key, Color tone, string name) => ActionButton(key, tone).Hug().Named(name);

    /// <summary>A position that no script shows.</summary>
    private static Node Unused() => Group("Unused").Hidden();
}
