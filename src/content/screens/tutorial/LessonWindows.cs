using Quarrin.Tutorial.Window;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The windows of the story's lessons. A page is a speech of the guide with one button, or two for a choice, over a clear sheet
/// that takes every other click; page positions are what the scripts ask for, so a position that a script skips holds an empty page.
/// </summary>
public static class LessonWindows
{
    private const string Guide = "person_ada";

    /// <summary>The boxes that the lessons open, whose cards in the shop the pages point at.</summary>
    private const string FirstBox = "lootbox_base_1";

    /// <summary>The order that the first two trains serve together.</summary>
    private const string SecondIronOrder = "iron_mine_2";

    /// <summary>The first order on the road to Washington.</summary>
    private const string FirstRoad = "road_to_washington_1";

    /// <summary>The second and third orders on the road to Washington, whose pins the upgrade and factory lessons point at.</summary>
    private const string SecondRoad = "road_to_washington_2";

    private const string ThirdRoad = "road_to_washington_3";

    private const string NewYorkBox = "lootbox_supreme_tutorial";

    /// <summary>The sector where the first factory is built, and whose factory the production lesson opens.</summary>
    private const string FactorySector = "station_sector_2";

    private const string OwnAnswer = "LessonAnswer";

    /// <summary>The pass's task for a third locomotive, whose go-to leads to the shop.</summary>
    private const string SecondBoxTask = "bp_task_own_loco_tutorial_second_buy";

    /// <summary>The pass's task whose go-to leads to the depot's lesson.</summary>
    private const string UpgradeTask = "bp_task_upgrade_loco_tutorial";

    public static void Register()
    {
        RegisterLocomotives();
        RegisterStation();
        RegisterLastLessons();
        RegisterBattlePass();
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/BuyMineTutorial",
            () =>
                Lesson(
                    "BuyMineTutorial",
                    Speech("lesson_buy_mine_0"),
                    Speech("lesson_buy_mine_1"),
                    Point("coal_mine_1", "lesson_buy_mine_2", "lesson_open"),
                    ChooseTheLocomotive("lesson_buy_mine_3"),
                    BesideTheLocomotive(TutorialPointers.LocomotiveSend, "lesson_buy_mine_4", "lesson_send"),
                    Unused(),
                    Speech("lesson_buy_mine_6"),
                    Point("coal_mine_1", "lesson_buy_mine_7", "lesson_open"),
                    Point(TutorialPointers.OrderFinish, "lesson_buy_mine_8", "lesson_complete", Place.Right),
                    Point(TutorialPointers.OrderCollectRewards, "lesson_buy_mine_9", "lesson_collect", Place.Bottom),
                    Speech("lesson_buy_mine_10"),
                    Speech("lesson_buy_mine_11"),
                    Speech("lesson_buy_mine_12"),
                    Speech("lesson_buy_mine_13"),
                    // The driver counter stands just under the gem counter, which a hand from above would cover.
                    Shows(TutorialPointers.Drivers, "lesson_buy_mine_14", Place.BottomRight, handBelow: true),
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
                    Point("Coal_resource", "lesson_mining_2", "lesson_open"),
                    ChooseTheLocomotive("lesson_mining_3"),
                    BesideTheLocomotive(TutorialPointers.LocomotiveSend, "lesson_mining_4", "lesson_send"),
                    Speech("lesson_mining_5"),
                    Unused(),
                    Speech("lesson_mining_7"),
                    Point(TutorialPointers.TrainsPanel, "lesson_mining_8", "lesson_open", Place.TopLeft),
                    Unused(),
                    Point(TutorialPointers.TrainCollect, "lesson_mining_10", "lesson_collect", Place.Right),
                    Shows("StorageHudButton", "lesson_mining_11", Place.TopLeft)
                )
        );
        Assets.RegisterTemplate(
            "UI/TutorialSystem_Baltimore/SecondResourceTutorial",
            () =>
                Lesson(
                    "SecondResourceTutorial",
                    Speech("lesson_second_resource_0"),
                    Speech("lesson_second_resource_1"),
                    Shows("iron_mine_1", "lesson_second_resource_2"),
                    Point("iron_mine_1", "lesson_second_resource_3", "lesson_open"),
                    BesideTheLocomotive(TutorialPointers.LocomotiveSend, "lesson_second_resource_4", "lesson_send"),
                    Choice("lesson_second_resource_5", "lesson_yes", "lesson_tell_more"),
                    Speech("lesson_second_resource_6"),
                    Point(TutorialPointers.OrderFinish, "lesson_second_resource_7", "lesson_complete", Place.Right),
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
                    Point(TutorialPointers.Station, "lesson_bp_factory_0", "lesson_open", Place.TopLeft),
                    Speech("lesson_factory_1"),
                    Point(FactorySector, "lesson_factory_2", "lesson_open", Place.Bottom),
                    OverTheCard(TutorialPointers.StoreFactories, "lesson_factory_3"),
                    BesideTheBuild(TutorialPointers.Build("smelting_plant_building"), "lesson_factory_4"),
                    Speech("lesson_factory_5"),
                    Speech("lesson_bp_factory_6"),
                    Aside("lesson_bp_factory_7"),
                    Point(TutorialPointers.Station, "lesson_factory_8", "lesson_open", Place.TopLeft),
                    Point(ThirdRoad, "lesson_bp_road_new", "lesson_open"),
                    Point(ThirdRoad, "lesson_bp_road_send", "lesson_open"),
                    Point(ThirdRoad, "lesson_bp_loco_17", "lesson_open"),
                    Point(TutorialPointers.TrainsPanel, "lesson_bp_road_collect", "lesson_open", Place.TopLeft)
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/ResourceProductionTutorial",
            () =>
                Lesson(
                    "ResourceProductionTutorial",
                    Point(FactorySector, "lesson_production_0", "lesson_open", Place.Bottom),
                    Point(TutorialPointers.FactoryQueueSlot, "lesson_production_1", "lesson_choose", Place.BottomLeft),
                    BesideTheRecipes(TutorialPointers.Recipe("Iron"), "lesson_production_2"),
                    // Beside Finish now, below the Ready slots' locks, as low as its point still ends on the button: wide enough
                    // that its words take no more lines than that room holds. The hand comes down from above, off Speed up under it.
                    Point(
                        TutorialPointers.FactoryFinishNow,
                        "lesson_production_3",
                        "lesson_boost",
                        Place.Right,
                        drop: FinishNowDrop,
                        width: FinishNowTip,
                        handAbove: true
                    ),
                    Point(TutorialPointers.FactoryOutputSlot, "lesson_production_4", "lesson_collect"),
                    BesideTheClose("lesson_production_13"),
                    Unused(),
                    Speech("lesson_bp_production_7"),
                    Shows(TutorialPointers.BattlePassTimer, "lesson_bp_production_8"),
                    Shows(TutorialPointers.BattlePassPremium, "lesson_bp_production_9", Place.Top),
                    Point(TutorialPointers.Station, "lesson_production_10", "lesson_open", Place.TopLeft),
                    Point(TutorialPointers.Orders, "lesson_production_11", "lesson_open", Place.TopLeft),
                    Point("road_to_washington_4", "lesson_production_12", "lesson_open", Place.Right),
                    BesideTheClose("lesson_production_13")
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
                    Point(TutorialPointers.Shop, "lesson_locomotive_1", "lesson_open", Place.TopRight),
                    UnderTheFirstBox("lesson_locomotive_2"),
                    Point(TutorialPointers.LootBoxBuy, "lesson_locomotive_3", null, Place.Top),
                    Claim(TutorialPointers.LootBoxCollect, "lesson_locomotive_4", "lesson_collect"),
                    Speech("lesson_locomotive_5"),
                    Choice("lesson_locomotive_6", "lesson_yes", "lesson_tell_more"),
                    Speech("lesson_locomotive_7"),
                    Speech("lesson_locomotive_8"),
                    Point(FirstBox, "lesson_locomotive_9", "lesson_open"),
                    Point(SecondIronOrder, "lesson_locomotive_10", "lesson_open"),
                    Aside("lesson_locomotive_11", TutorialPointers.LocomotiveSend),
                    Point("road_to_washington_1", "lesson_locomotive_12", "lesson_open")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/MiningAndDeliveryTutorial",
            () =>
                Lesson(
                    "MiningAndDeliveryTutorial",
                    // Over the order's window, whose locomotives the player is about to choose: the guide keeps clear of them.
                    SpeaksOfCards("lesson_not_enough_0"),
                    SpeaksOfCards("lesson_not_enough_1"),
                    Aside("lesson_not_enough_2", TutorialPointers.GoToResource),
                    Aside("lesson_not_enough_3"),
                    Aside("lesson_not_enough_4"),
                    Aside("lesson_not_enough_5", TutorialPointers.TrainsPanel),
                    Aside("lesson_not_enough_6", TutorialPointers.LocomotiveSend, namesCards: true),
                    Point("iron_mine_3", "lesson_not_enough_7", "lesson_open"),
                    Point("iron_mine_3", "lesson_not_enough_8", "lesson_open"),
                    Point("Coal_resource", "lesson_not_enough_9", "lesson_open"),
                    Aside("lesson_not_enough_10", TutorialPointers.LocomotiveSend),
                    Point("iron_mine_3", "lesson_not_enough_11", "lesson_open"),
                    Point("iron_mine_3", "lesson_not_enough_12", "lesson_open")
                )
        );
        Assets.RegisterTemplate(
            "UI/TutorialSystem_Baltimore/LocomotiveUpgradeTutorial",
            () =>
                Lesson(
                    "LocomotiveUpgradeTutorial",
                    Speech("lesson_upgrade_0"),
                    Point(TutorialPointers.Depot, "lesson_upgrade_1", "lesson_open", Place.TopLeft),
                    SpeaksOfCards("lesson_upgrade_2"),
                    SpeaksOfCards("lesson_upgrade_3"),
                    // The hand on the first card keeps off the pictures of the locomotives still to obtain, under the card.
                    Aside("lesson_upgrade_4", TutorialPointers.DepotLocomotive, handKeepsOff: true),
                    Point(TutorialPointers.LocomotiveUpgrade, "lesson_upgrade_5", "lesson_upgrade")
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
                    Point(TutorialPointers.Station, "lesson_building_0", "lesson_open", Place.TopLeft),
                    Point(TutorialPointers.FreeSector, "lesson_building_1", "lesson_open", Place.Bottom),
                    OverTheCard(TutorialPointers.StoreFactories, "lesson_building_2"),
                    Shows(TutorialPointers.People, "lesson_building_3", Place.Right),
                    InTheTitleBar(TutorialPointers.StoreClose, "lesson_building_4"),
                    BesideTheStore(TutorialPointers.StoreHouses, "lesson_building_5"),
                    BesideTheBuild(TutorialPointers.Build("big_house_building"), "lesson_building_6"),
                    Point(TutorialPointers.Station, "lesson_building_7", "lesson_open", Place.TopLeft),
                    Speech("lesson_building_8"),
                    Point(TutorialPointers.FreeSector, "lesson_building_9", "lesson_open", Place.Bottom),
                    OverTheCard(TutorialPointers.StoreFactories, "lesson_building_10"),
                    BesideTheBuild(TutorialPointers.Build("iron_mill_building"), "lesson_building_11"),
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
                    Point(TutorialPointers.WorldMap, "lesson_new_york_2", "lesson_open", Place.TopRight),
                    // The hand points at New York's picture, which the ring circles, off the plate of its progress and resources
                    // under it.
                    Point(
                        TutorialPointers.Region("new_york"),
                        "lesson_new_york_3",
                        "lesson_travel",
                        Place.Top,
                        gap: 44,
                        handKeepsOff: true
                    ),
                    Speech("lesson_new_york_4"),
                    Speech("lesson_new_york_5"),
                    Speech("lesson_new_york_6"),
                    Point(TutorialPointers.Shop, "lesson_new_york_7", "lesson_open", Place.TopRight),
                    // The box stands last in its row of chests, with room on its right: under it the tip would hide the heading below.
                    Point(NewYorkBox, "lesson_new_york_8", "lesson_open", Place.Right),
                    Point(TutorialPointers.LootBoxBuy, "lesson_new_york_9", null, Place.Top),
                    Claim(TutorialPointers.LootBoxCollect, "lesson_new_york_10", "lesson_collect"),
                    Speech("lesson_new_york_11"),
                    // The same box in the new shop, where the Gems' heading and cards stand under its row.
                    Point(NewYorkBox, "lesson_new_york_12", "lesson_open", Place.Right),
                    PressHere("lesson_new_york_13", "lesson_new_york_yes")
                )
        );
    }

    /// <summary>The lessons of the story's line with the battle pass.</summary>
    public static void RegisterBattlePass()
    {
        const string firstTask = "bp_task_complete_stage_tutorial_iron_mine_1";
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/BattlePassTutorial",
            () =>
                Lesson(
                    "BattlePassTutorial",
                    Speech("lesson_bp_0"),
                    AtThePass("lesson_bp_1"),
                    Shows(firstTask, "lesson_bp_2"),
                    Point("iron_mine_1", "lesson_bp_3", "lesson_open"),
                    // Each shows before the locomotive is picked and again once it is, when its main answer sends the train.
                    OnPick(
                        Choice("lesson_bp_4", "lesson_bp_4_yes", "lesson_tell_more", namesCards: true),
                        "lesson_bp_4",
                        "lesson_bp_4_yes",
                        "lesson_bp_4_picked"
                    ),
                    OnPick(SpeaksOfCards("lesson_bp_5"), "lesson_bp_5", "lesson_next", "lesson_bp_5_picked"),
                    Choice("lesson_bp_6", "lesson_open", "lesson_bp_6_later"),
                    Speech("lesson_bp_7")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/BuyFirstLocomotiveTutorial",
            () =>
                Lesson(
                    "BuyFirstLocomotiveTutorial",
                    Unused(),
                    AtThePass("lesson_bp_loco_1"),
                    Point(firstTask, "lesson_bp_loco_2", "lesson_collect"),
                    Speech("lesson_bp_loco_3"),
                    Speech("lesson_bp_loco_4", "lesson_collect"),
                    Unused(),
                    BesideTheTasksTab("lesson_bp_loco_6"),
                    Shows("bp_task_own_loco_tutorial_first_buy", "lesson_bp_loco_7"),
                    Point(TutorialPointers.Shop, "lesson_bp_loco_8", "lesson_open", Place.TopRight),
                    UnderTheFirstBox("lesson_bp_loco_9"),
                    Point(TutorialPointers.LootBoxBuy, "lesson_bp_loco_10", null, Place.Top),
                    Claim(TutorialPointers.LootBoxCollect, "lesson_bp_loco_11", "lesson_collect"),
                    AtThePass("lesson_bp_loco_12"),
                    Speech("lesson_bp_loco_13"),
                    Aside("lesson_bp_loco_14", TutorialPointers.LocomotiveSend, namesCards: true),
                    // Both trains gone, the window leaves room only beside the cards: the guide keeps to it, as on the page before.
                    Aside("lesson_bp_loco_15", namesCards: true),
                    Aside("lesson_bp_loco_16", TutorialPointers.LocomotiveSend, namesCards: true),
                    Point(FirstBox, "lesson_locomotive_9", "lesson_open"),
                    Point(SecondIronOrder, "lesson_locomotive_10", "lesson_open"),
                    Point(SecondIronOrder, "lesson_bp_loco_17", "lesson_open")
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/RoadToWashingtonTutorial",
            () =>
                Lesson(
                    "RoadToWashingtonTutorial",
                    Aside("lesson_bp_washington_0"),
                    Point(FirstRoad, "lesson_locomotive_12", "lesson_open"),
                    Point(FirstRoad, "lesson_bp_washington_1", "lesson_open"),
                    Point(FirstRoad, "lesson_bp_loco_17", "lesson_open"),
                    AtThePass("lesson_bp_washington_0"),
                    // The task's go-to is the player's to press, which leads on to the shop.
                    TutorialWindows.Hint(
                        SecondBoxTask,
                        "lesson_bp_washington_2",
                        Place.Bottom,
                        speaker: Guide,
                        buttonKey: "lesson_got_it"
                    )
                )
        );
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/LocomotiveUpgradeTutorial",
            () =>
                Lesson(
                    "LocomotiveUpgradeTutorial",
                    Point(TutorialPointers.Depot, "lesson_bp_upgrade_0", "lesson_open", Place.TopLeft),
                    // The hand on the first card keeps off the pictures of the locomotives still to obtain, under the card.
                    Aside("lesson_upgrade_4", TutorialPointers.DepotLocomotive, handKeepsOff: true),
                    Point(TutorialPointers.LocomotiveUpgrade, "lesson_upgrade_5", "lesson_upgrade"),
                    Speech("lesson_bp_upgrade_3"),
                    AtThePass("lesson_bp_upgrade_3"),
                    // The task's go-to is the player's to press, which leads on to the depot. The task stands last in its
                    // list, at the foot of the window, where a tip below its middle would be pushed back up over the go-to, and
                    // one level with it would hide the points and the progress that the row shows: it stands under the go-to's
                    // left half, in the window's foot below the row, on one line, its point up at the go-to.
                    TutorialWindows.Hint(
                        UpgradeTask,
                        "lesson_bp_upgrade_0",
                        Place.Left,
                        speaker: Guide,
                        buttonKey: "lesson_got_it",
                        under: true
                    ),
                    Point(SecondRoad, "lesson_bp_road_new", "lesson_open"),
                    Point(SecondRoad, "lesson_bp_road_send", "lesson_open"),
                    Point(SecondRoad, "lesson_bp_loco_17", "lesson_open"),
                    Point(TutorialPointers.TrainsPanel, "lesson_bp_road_collect", "lesson_open", Place.TopLeft),
                    Point(TutorialPointers.LocomotiveBack, "lesson_bp_upgrade_done", "lesson_to_map", Place.Left)
                )
        );
    }

    private static Node Lesson(string name, params Node[] pages) => TutorialWindows.Window(name, pages);

    private static Node Speech(string key, string button = "lesson_next") =>
        Said(key, Answer(button, Tone.Confirm, TutorialWindows.MainButton));

    /// <summary>A speech about the cards of the window's list, such as the locomotives it shows, which keeps clear of them.</summary>
    private static Node SpeaksOfCards(string key) =>
        Said(key, Answer("lesson_next", Tone.Confirm, TutorialWindows.MainButton), namesCards: true);

    /// <summary>A question with two answers; one about the cards of the window's list keeps clear of them.</summary>
    private static Node Choice(string key, string main, string alternative, bool namesCards = false) =>
        Said(
            key,
            Row(
                    Answer(alternative, Tone.Act, TutorialWindows.AlternativeButton),
                    Answer(main, Tone.Confirm, TutorialWindows.MainButton)
                )
                .Hug()
                .Named(StandsLowOverWindows.AnswersName),
            namesCards
        );

    /// <summary>
    /// A page about the locomotive of an order's window whose words, and its main answer's, change once the locomotive is picked to
    /// say that the answer sends the train. Before the pick, which the guide's answer makes, the locomotive's Go! waits grey under
    /// the page, as on the pages that ask for the locomotive to be chosen, and says why when it is clicked.
    /// </summary>
    private static Node OnPick(Node page, string words, string answer, string pickedWords)
    {
        page.With(
            new PickedLocomotiveWords
            {
                Words = words,
                Answer = answer,
                PickedWords = pickedWords,
                PickedAnswer = "lesson_send_train",
            }
        );
        page.Find("Paragraph")!.BindKey($"{nameof(PickedLocomotiveWords)}.{nameof(PickedLocomotiveWords.Shown)}");
        page.Find($"{TutorialWindows.MainButton}/Caption")!.BindKey(nameof(PickedLocomotiveWords.ShownAnswer));
        return GoWaits.Over(page, words, "lesson_bp_go_waits");
    }

    /// <summary>
    /// The guide points at the one locomotive of an order's window for it to be chosen; its Go! waits, grey, until then, and says why
    /// when it is clicked.
    /// </summary>
    private static Node ChooseTheLocomotive(string key) =>
        GoWaits.Over(BesideTheLocomotive(TutorialPointers.LocomotiveCard, key, "lesson_choose"), key, "lesson_go_waits");

    /// <summary>
    /// The guide points at the control to press, and the page's button lies over it; the lesson then works the control. Without a
    /// button key the page waits for its control to come on screen; otherwise, should it not come, the guide's bubble carries the
    /// button.
    /// </summary>
    private static Node Point(
        string target,
        string key,
        string? button,
        Place side = Place.Bottom,
        float gap = 20,
        float? width = null,
        float drop = 0,
        bool handAbove = false,
        bool oneLine = false,
        bool handKeepsOff = false
    ) =>
        TutorialWindows.Point(
            target,
            key,
            side,
            speaker: Guide,
            buttonKey: button,
            gap: gap,
            drop: drop,
            width: width,
            handAbove: handAbove,
            oneLine: oneLine,
            handKeepsOff: handKeepsOff
        );

    /// <summary>
    /// The guide points at a window's Close from its left, along the title bar, her words on one line: under the button the tip
    /// would hide the window's tabs, and the room beside the window is too narrow for them.
    /// </summary>
    private static Node InTheTitleBar(string target, string key) =>
        Point(target, key, "lesson_open", Place.Left, width: TitleBarTip, oneLine: true);

    /// <summary>How wide a tip along a window's title bar may grow, clear of the window's title.</summary>
    private const float TitleBarTip = 1000;

    /// <summary>
    /// The guide points at a factory's Close from the room beside the window, on its right: under the button the tip would hide the
    /// headers and words of the window's panels, and over it there is no room.
    /// </summary>
    private static Node BesideTheClose(string key) =>
        Point(TutorialPointers.FactoryClose, key, "lesson_next", Place.Right, gap: 30, width: BesideTheWindow);

    /// <summary>
    /// The guide points at a building's Build in the station store's list from its right, over the foot of the next cards, whose
    /// buildings the page does not name: under the button the tip would hide the count of people and what the player has at the
    /// window's foot, or hang out past it.
    /// </summary>
    private static Node BesideTheBuild(string target, string key) => Point(target, key, "lesson_build", Place.Right);

    /// <summary>
    /// The guide points at a recipe's Make from the room left of the recipes' popup, clear of its frame: under the button the tip
    /// would hang out past the popup's foot, and the popup leaves no room inside it beside the button. The hand comes down from
    /// above, within the popup rather than out past its foot.
    /// </summary>
    private static Node BesideTheRecipes(string target, string key) =>
        Point(target, key, "lesson_start", Place.Left, gap: PastThePopupsSide, handAbove: true);

    /// <summary>How far left of a recipe's Make the tip's point ends: its bubble then stands just past the popup's side.</summary>
    private const float PastThePopupsSide = 40;

    /// <summary>How wide a tip in the room beside a factory's window may grow, within the screen at every size.</summary>
    private const float BesideTheWindow = 320;

    /// <summary>How far below the middle of a factory's Finish now the tip beside it stands, clear of the Ready slots above.</summary>
    private const float FinishNowDrop = 36;

    /// <summary>How wide the tip beside Finish now grows: to the Ready panel's side, so that its words wrap on few lines.</summary>
    private const float FinishNowTip = 470;

    /// <summary>
    /// The guide points at the one locomotive of an order's window, its picture or its Go!, from its left, in the empty room between
    /// the order's card and it: on its right the tip would reach out past the window's side, and pushed back inside it would hide the
    /// locomotive. Its words wrap narrower to fit that room; beside the picture it stands a little lower, clear of the words over
    /// the locomotives.
    /// </summary>
    private static Node BesideTheLocomotive(string target, string key, string button) =>
        TutorialWindows.Point(
            target,
            key,
            Place.Left,
            speaker: Guide,
            buttonKey: button,
            drop: target == TutorialPointers.LocomotiveCard ? LocomotiveDrop : 0,
            width: NarrowTip
        );

    /// <summary>
    /// How wide a tip beside a control may grow where the window leaves it a narrow room, such as between an order's card and its one
    /// locomotive, or between a factory's Finish now and the window's side.
    /// </summary>
    private const float NarrowTip = 345;

    /// <summary>
    /// The guide points at the shop's first box from under its right edge, her tip growing to the right, its point up at the box:
    /// under the box's middle it would hide the picture of the first card below, and the next boxes stand on its right. It stays
    /// narrow enough to end short of the heading of the row below.
    /// </summary>
    private static Node UnderTheFirstBox(string key)
    {
        var page = Point(FirstBox, key, "lesson_open", Place.BottomRight, width: UnderTheBoxTip);
        page.Find("Tip")!.Anchor(Place.BottomRight, UnderTheBoxInset, -UnderTheBoxGap).Pivot(Place.TopLeft);
        return page;
    }

    /// <summary>How far in from the box's right edge the tip under it starts, so that its point still ends under the box.</summary>
    private const float UnderTheBoxInset = 60;

    /// <summary>How far below the box the tip under it stands.</summary>
    private const float UnderTheBoxGap = 20;

    /// <summary>How wide the tip under the shop's first box may grow, short of the heading of the row below.</summary>
    private const float UnderTheBoxTip = 470;

    /// <summary>
    /// The guide points at the pass's Tasks tab from its right, in the room before the pass's level: under the tab the tip would
    /// hide the numbers of the levels over the rewards. Its words wrap narrow to fit that room.
    /// </summary>
    private static Node BesideTheTasksTab(string key) =>
        Point(TutorialPointers.BattlePassTaskTabButton, key, "lesson_open", Place.Right, width: BesideTheTabTip);

    /// <summary>How wide the tip beside the pass's Tasks tab may grow, short of the pass's level.</summary>
    private const float BesideTheTabTip = 340;

    /// <summary>
    /// The guide points at the pass's button from above its notice, such as "Task done!" or "New task", which stands over the button
    /// whenever the pass has news, and more often after a start.
    /// </summary>
    private static Node AtThePass(string key) =>
        Point(TutorialPointers.BattlePassHudButton, key, "lesson_open", Place.TopLeft, gap: OverTheNotice);

    /// <summary>
    /// The guide points at the Factories' Open in the station store's first window from over the card's picture, above its title:
    /// under the buttons lies only the window's foot, where what the player has would be hidden, and the cards fill the window from
    /// side to side. The hand comes down from above, beside the title, and the tip stands over it, its point on the hand; under a
    /// small portrait, as wide as the pictures of the cards on either side leave room for, so that it keeps below the title bar.
    /// </summary>
    private static Node OverTheCard(string target, string key) =>
        Point(target, key, "lesson_open", Place.Top, width: MiddleCardTip, handAbove: true, oneLine: true);

    /// <summary>How wide the tip over the store's middle card may grow, between the pictures of the cards on either side.</summary>
    private const float MiddleCardTip = 510;

    /// <summary>
    /// The guide points at the Houses' Open, the first card's, from the room beside the station store's first window, on its left,
    /// level with the button: over the card the tip would hide the title or the next card's picture, and under it what the player
    /// has. The hand comes down from above, beside the card's title.
    /// </summary>
    private static Node BesideTheStore(string target, string key) =>
        Point(target, key, "lesson_open", Place.Left, gap: PastTheStoresSide, width: BesideTheStoreTip, handAbove: true);

    /// <summary>How far left of the Houses' Open the tip beside the store stands: just past the window's side.</summary>
    private const float PastTheStoresSide = 57;

    /// <summary>How wide the tip beside the store may grow, within the room that the window leaves on its left at every size.</summary>
    private const float BesideTheStoreTip = 440;

    /// <summary>How far above the pass's button a tip stands, clear of the button's notice.</summary>
    private const float OverTheNotice = 64;

    /// <summary>How far below the middle of the locomotive's picture the tip beside it stands.</summary>
    private const float LocomotiveDrop = 24;

    /// <summary>A speech whose hand points at its own button, for a player who has not found where to answer.</summary>
    private static Node PressHere(string key, string button) =>
        Said(key, Answer(button, Tone.Confirm, TutorialWindows.MainButton).Pointed(OwnAnswer))
            .Put(TutorialWindows.PointingHand(OwnAnswer));

    /// <summary>
    /// The guide points at the new locomotive's Collect from beside it, so that the hand can hang below the button, clear of the
    /// locomotive's name and capacity above it; the bubble, taller than the button, stands lower than its middle, so that its top
    /// stays clear of a long capacity line. The button shows only once the roulette has stopped: it is waited for a while.
    /// </summary>
    private static Node Claim(string target, string key, string button) =>
        TutorialWindows.Point(target, key, Place.Right, speaker: Guide, buttonKey: button, patience: 15, drop: ClaimDrop);

    /// <summary>How far below the middle of the Collect button the bubble beside it stands.</summary>
    private const float ClaimDrop = 40;

    /// <summary>The guide shows where something is, and the player goes on from the bubble.</summary>
    private static Node Shows(string target, string key, Place side = Place.Bottom, bool handBelow = false) =>
        TutorialWindows.Hint(target, key, side, speaker: Guide, buttonKey: "lesson_next", modal: true, handBelow: handBelow);

    /// <summary>The guide's bubble on a sheet that lets no click through to the game.</summary>
    private static Node Said(string key, Node answers, bool namesCards = false) =>
        Group(
                key,
                Group("Sheet").With(new Panel { Color = Color.Clear }, new HoldsTheHud()).Fill(),
                // The sheet is clear, so the window stays in sight under it: the bubble keeps within the window and off its title,
                // over the cards of its list where nothing else leaves room, and beside a small popup.
                Bubble(key, answers, AboveTheHud)
                    .With(
                        new StandsLowOverWindows
                        {
                            High = AboveTheHud,
                            Low = Low,
                            KeepsInsideWindow = true,
                            KeepsInsidePopups = false,
                            MayCoverCards = true,
                            NamesCards = namesCards,
                        }
                    )
            )
            .Hidden();

    /// <summary>
    /// A page that leaves the game within reach, for the lessons that wait for the player to act: only the bubble and its button
    /// take the pointer, and the lesson withdraws the page once the player has done what it asks. It stands low, where the guide
    /// speaks, or where it hides least of the window that the player works in, so that the window keeps its title and its controls
    /// in sight.
    /// </summary>
    private static Node Aside(string key, string? target = null, bool namesCards = false, bool handKeepsOff = false) =>
        Group(
                key,
                Bubble(key, Answer("lesson_got_it", Tone.Act, TutorialWindows.MainButton), Low)
                    .With(
                        new StandsLowOverWindows
                        {
                            High = Low,
                            Low = Low,
                            KeepsInsideWindow = true,
                            // Beside a small popup, such as where a resource comes from, it stands in the room at its side.
                            KeepsInsidePopups = false,
                            NamesCards = namesCards,
                        }
                    ),
                // After the bubble, so that where the two still meet the hand is drawn over it.
                target is null
                    ? null
                    : TutorialWindows.PointingHand(target, keepsOff: handKeepsOff)
            )
            .Hidden();

    /// <summary>
    /// How high a page that holds the screen stands: above the HUD's row of buttons, so that it covers none of them in part; over a
    /// window, which dims the HUD, it stands as low as a page beside a window.
    /// </summary>
    private const float AboveTheHud = 190;

    /// <summary>How high a page beside a window stands, below the window's own controls.</summary>
    private const float Low = 60;

    /// <summary>The guide in a brass ring beside a speech bubble, low on the screen.</summary>
    private static Node Bubble(string key, Node answers, float height) =>
        Row(
                Medallion(Icon(Guide, 96)),
                Column(Label(Guide).Tint(Palette.Quiet), Paragraph(key), answers)
                    .OnCard()
                    .Pad(28, 20, 28, 24)
                    .MaxWidth(980)
                    .Named("GuideWords")
            )
            .Align(Place.Bottom)
            .Anchor(Place.Bottom, 0, height)
            .PopsIn()
            .Named("GuideBubble");

    private static Node Answer(string key, Color tone, string name) => ActionButton(key, tone).Hug().Named(name);

    /// <summary>A position that no script shows.</summary>
    private static Node Unused() => Group("Unused").Hidden();
}
