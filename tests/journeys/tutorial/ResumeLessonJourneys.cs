using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewModels.Hud;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Lessons = Quarrin.Tutorial.Constants;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The lessons, with the game closed or killed in every milestone: each start goes on where the lessons stood, and the lesson still
/// reaches its end.
/// </summary>
public sealed class ResumeLessonJourneys
{
    private static readonly string[] FirstMilestones =
    [
        Lessons.BuyMineOnlyPhase.BuyMineTutorialWelcome,
        Lessons.BuyMineOnlyPhase.BuyMineTutorialRunTrain,
        Lessons.BuyMineOnlyPhase.BuyMineTutorialWaitAndComplete,
        Lessons.BuyMineOnlyPhase.BuyMineTutorialCollectReward,
        Lessons.MiningPhase.MiningTutorialRunTrain,
        Lessons.MiningPhase.MiningTutorialWaitAndCollect,
        Lessons.MiningPhase.MiningTutorialStorageInfo,
        Lessons.SecondResourcePhase.SecondResourceInfo,
        Lessons.SecondResourcePhase.SecondResourceRunTrain,
        Lessons.SecondResourcePhase.SecondResourceWaitAndCollect,
        Lessons.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialBuyEpic,
        Lessons.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialWaitAndCollect,
    ];

    /// <summary>The first lessons of the line with the battle pass, to the second iron-mine order.</summary>
    private static readonly string[] PassLineMilestones =
    [
        Lessons.BuyMinePhase.BuyMineTutorialWelcome,
        Lessons.BuyMinePhase.BuyMineTutorialRunTrain,
        Lessons.BuyMinePhase.BuyMineTutorialWaitAndComplete,
        Lessons.BuyMinePhase.BuyMineTutorialCollectReward,
        Lessons.MiningPhase.MiningTutorialRunTrain,
        Lessons.MiningPhase.MiningTutorialWaitAndCollect,
        Lessons.MiningPhase.MiningTutorialStorageInfo,
        Lessons.BattlePassPhase.BattlePassTutorialOpenBattlePass,
        Lessons.BattlePassPhase.BattlePassTutorialRunTrain,
        Lessons.BattlePassPhase.BattlePassTutorialWaitAndCollect,
        Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialOpenBattlePassClaimTask,
        Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialOpenBattlePassClaimReward,
        Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialOpenBattlePassLoco,
        Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialBuyEpic,
        Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialWaitAndCollect,
        Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialWaitOrder,
    ];

    /// <summary>What the player answers besides the pages: the notices that the lessons leave to him.</summary>
    private static readonly string[] Notices = ["MiningPointAvailable > Ok", "To the map", "CollectRewards", "Continue"];

    /// <summary>The lessons before the depot's, which the later phases start past.</summary>
    private static readonly string[] BeforeTheDepot =
    [
        BuyMineOnlyPhase.PhaseName,
        MiningPhase.PhaseName,
        SecondResourcePhase.PhaseName,
        BuyFirstLocomotiveOnlyPhase.PhaseName,
        NotEnoughResourcePhase.PhaseName,
        BuySecondLocomotiveOnlyPhase.PhaseName,
    ];

    /// <summary>
    /// A later phase of the line: how a save that has just reached it is made, the milestones that the game is stopped in, what
    /// the player answers there besides the pages, and what the phase has left him with at its end.
    /// </summary>
    /// <param name="Buttons">The HUD's buttons that the lessons have opened by the phase's end, which every later start shows.</param>
    /// <param name="Act">What the player does of his own when neither a page nor a notice asks anything; false when he waits.</param>
    /// <param name="Next">The HUD's control at which the next lesson points at once after the last restart, if it does not wait.</param>
    private sealed record Phase(
        Action<Driver> Prepare,
        string[] Milestones,
        string[] Answers,
        Func<Driver, bool> Reached,
        string[] Buttons,
        Func<Driver, bool>? Act = null,
        string? Next = null
    );

    private static readonly string[] AllButtons = ["Orders", "Station", "Depot", "Storage", "Daily", "Shop", "World", "Settings"];

    private static readonly Dictionary<string, Phase> LaterPhases = new()
    {
        // Level 1 to 2: a second train on the second iron-mine order, the third one with too little coal, and a second box.
        ["iron"] = new(
            game =>
            {
                game.Wait("Next", TimeSpan.FromSeconds(60));
                LessonPages.PlayTheFirstThreeLessons(game);
                game.Click("Collect");
                LessonPages.PlayTheFirstBoxLesson(game);
            },
            [
                Lessons.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialWaitOrder,
                Lessons.NotEnoughResourcePhase.MiningAndDeliveryTutorialTriggerTasks,
                Lessons.BuySecondLocomotiveOnlyPhase.SecondLocomotiveTutorial,
            ],
            ["FinishOrder", "Go there", "Collect", "DeliveryTutorialButton"],
            game =>
                game.Resolve<LootBoxStep>()
                    .IsLocomotiveItemPurchased(game.Resolve<TutorialConfigService>().SecondLocomotive_LocomotiveId),
            ["Storage", "Shop", "World", "Settings"],
            ServeTheIronMine
        ),
        // Level 3: a locomotive picked in the depot is upgraded.
        ["depot"] = new(
            game =>
            {
                PassLessons(game, BeforeTheDepot);
                Level(game, 3);
                game.Resolve<IWallet>().SetCurrency("NormalDetails", 5);
                game.Resolve<IWallet>().SetCurrency("Soft", 2000);
            },
            [Lessons.LocomotiveUpgradeOnlyPhase.UpgradeTrainUpgrade],
            ["OwnedLocomotive"],
            game => game.Resolve<ILocomotiveDataAdapter>().GetLocomotiveItemModels().Any(model => model.UpgradeLevel > 0),
            ["Depot", "Storage", "Shop", "World", "Settings"]
        ),
        // Level 4: the smelting plant is built, makes iron that is boosted and collected, the orders list leads to the order that
        // wants it, and back on the map the daily rewards open by themselves.
        ["factory"] = new(
            game => ReachTheStationsLevel(game, [.. BeforeTheDepot, LocomotiveUpgradeOnlyPhase.PhaseName]),
            [
                Lessons.FactoryOnStationOnlyPhase.FactoryBuildBuild,
                Lessons.ResourceProductionOnlyPhase.FactoryProductionStart,
                Lessons.ResourceProductionOnlyPhase.FactoryProductionCollect,
                Lessons.ResourceProductionOnlyPhase.FactoryProductionOrderList,
                // The daily rewards' trigger is done in the frame of the collection, which leaves the station's default view, so
                // there is nothing to stop in; the end asks that they opened by themselves and today's was taken.
            ],
            // The order that the lesson led to is left for later, so that the daily rewards queued behind it can show.
            ["DailyRewardsWindow > Collect", "reward_countable_single > Collect", "OrderStartWindow > Close"],
            game =>
                Built(game, "smelting_plant_building")
                && game.Resolve<IWallet>().GetCurrencyAmount("Iron") > 0
                && game.Resolve<Quarrin.GameLogicLayer.Adapters.Api.IDailyRewardAdapter>()
                    .GetDailyRewards()
                    .Any(day => day.IsClaimed),
            AllButtons
        ),
        // Level 7: the mill lacks people, so a house and then the mill go up on the station.
        ["mill"] = new(
            game =>
            {
                PassLessons(
                    game,
                    [
                        .. BeforeTheDepot,
                        LocomotiveUpgradeOnlyPhase.PhaseName,
                        FactoryOnStationOnlyPhase.PhaseName,
                        ResourceProductionOnlyPhase.PhaseName,
                        DailyRewardPhase.PhaseName,
                    ]
                );
                Level(game, 7);
                game.Resolve<IWallet>().SetCurrency("Soft", 5000);
            },
            // The wait for the level is done at the first start, before anything could stop it.
            [
                Lessons.BuildingOnStationPhase.BuildingOnStationBuildHouse,
                Lessons.BuildingOnStationPhase.BuildingOnStationBuildFactory,
            ],
            [],
            game => Built(game, "big_house_building") && Built(game, "iron_mill_building"),
            AllButtons
        ),
        // Level 10: New York opens, the world map takes the player there, a box gives a Rare locomotive, and its first order shows.
        ["new_york"] = new(
            game =>
            {
                game.Run(Manager()!.CompletePhases(TutorialStage.Baltimore));
                // What the production lesson leaves for the daily rewards, which the player has then had for a while.
                PassLessons(game, [Lessons.ResourceProductionOnlyPhase.FactoryProductionCollect, DailyRewardPhase.PhaseName]);
                Level(game, 10);
                // The gems that the story's orders would have paid by then, for the box of New York.
                game.Resolve<IWallet>().SetCurrency("Hard", 150);
                game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
            },
            // The wait for the region to open is done at the first start, before anything could stop it.
            [
                Lessons.NewYorkPhase.NewYorkTutorialUnlocked,
                Lessons.NewYorkPhase.NewYorkTutorialWorldMap,
                Lessons.NewYorkPhase.NewYorkTutorialBuy,
                Lessons.NewYorkPhase.NewYorkTutorialWaitAndCollect,
                Lessons.NewYorkPhase.NewYorkTutorialCompletion,
            ],
            ["DailyRewardsWindow > Close"],
            game => game.Resolve<LootBoxStep>().HasAnyLocomotiveOfTypeAndRegion("Rare", "new_york"),
            AllButtons
        ),
    };

    /// <summary>The later lessons of the line with the battle pass, each from a save that has just reached it.</summary>
    private static readonly Dictionary<string, Phase> PassLaterPhases = new()
    {
        // The third iron-mine order wants coal, the pass's coal task with it; then the second box, bought from the shop.
        ["coal"] = new(
            game =>
            {
                PassLine.PlayTheFirstTwoLessons(game);
                PassLine.PlayThePassIntroduction(game, "English");
                PassLine.PlayTheFirstLocomotive(game, "English");
            },
            // The coal task's milestone ends at once, the coal of the first lessons having done the task: nothing to stop in.
            [
                Lessons.MiningAndDeliveryPhase.MiningAndDeliveryTutorialTriggerTasks,
                Lessons.BuySecondLocomotivePhase.SecondLocomotiveTutorialWaitAndBuy,
            ],
            ["FinishOrder", "Go there", "Collect", "DeliveryTutorialButton", "RouletteTutorialButton", "To the map"],
            game =>
                Done(game, Lessons.MiningAndDeliveryPhase.MiningAndDeliveryTutorialHighlightTasks)
                && game.Resolve<LootBoxStep>()
                    .IsLocomotiveItemPurchased(game.Resolve<TutorialConfigService>().SecondLocomotive_LocomotiveId),
            ["Storage", "Pass", "Shop", "Settings"],
            player => ServeTheIronMine(player) || BuyTheSecondBox(player),
            // With the third train the first road to Washington's lesson points at its order's pin as soon as the map is clear.
            Next: "road_to_washington_1"
        ),
        // The first road to Washington with the pass's tasks for it highlighted in turn; its iron ore is in stock.
        ["washington"] = new(
            game =>
            {
                PlayToTheRoad(game);
                game.Resolve<IWallet>().SetCurrency("IronOre", 60);
            },
            [Lessons.RoadToWashingtonPhase.RoadToWashingtonTutorialUnlockTask],
            ["FinishOrder", "CollectRewards", "Continue", "NewDriversAvailable > Ok"],
            game => game.Resolve<IDeliveryAdapter>().IsOrderFinished("road_to_washington_1"),
            ["Storage", "Pass", "Shop", "Settings"],
            ServeTheRoad,
            // The upgrade's lesson comes next, and points at the pass's button as soon as the map is clear.
            Next: TutorialPointers.BattlePassHudButton
        ),
        // The pass's upgrade task leads to the depot, where a locomotive is upgraded; the lesson ends with the second road.
        ["upgrade"] = new(
            game =>
            {
                PlayToTheRoad(game);
                PassLessons(game, [RoadToWashingtonPhase.PhaseName]);
                StoryProgress.FinishOrdersUpTo(game, "road_to_washington_1");
                game.Resolve<IWallet>().SetCurrency("NormalDetails", 5);
                game.Resolve<IWallet>().SetCurrency("Soft", 2000);
                game.Resolve<IWallet>().SetCurrency("Coal", 90);
            },
            // The task's highlight runs beside the upgrade and ends with it, so a stop in the one is a stop in the other.
            [Lessons.LocomotiveUpgradePhase.UpgradeTrainUpgrade, Lessons.LocomotiveUpgradePhase.UpgradeTrainWaitcomplete],
            ["FinishOrder", "CollectRewards", "Continue", "NewDriversAvailable > Ok"],
            game =>
                Done(game, Lessons.LocomotiveUpgradePhase.UpgradeTrainHighlight)
                && game.Resolve<ILocomotiveDataAdapter>().GetLocomotiveItemModels().Any(model => model.UpgradeLevel > 0),
            ["Depot", "Storage", "Pass", "Shop", "Settings"],
            player => UpgradeInTheDepot(player) || FollowTheUpgradeTask(player) || ServeTheRoad(player),
            // Until the level that opens the station, the third road is found by its pin alone, which the guide points at.
            Next: "road_to_washington_3"
        ),
        // Level 4: the smelting plant is built on the station, its first iron made, boosted and collected; then the pass opens in
        // full on its offer, which the player closes.
        ["factory"] = new(
            game =>
            {
                game.WaitUntil(() => Manager() is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
                ReachTheStationsLevel(game, BeforeThePassFactory);
            },
            // The level's milestone is done at the first start, before anything could stop it.
            [
                Lessons.FactoryOnStationPhase.FactoryBuildBuild,
                Lessons.ResourceProductionPhase.FactoryProductionStart,
                Lessons.ResourceProductionPhase.FactoryProductionCollect,
                Lessons.ResourceProductionPhase.FactoryProductionBattlePass,
            ],
            ["reward_countable_single > Collect"],
            game =>
                Built(game, "smelting_plant_building")
                && game.Resolve<IWallet>().GetCurrencyAmount("Iron") > 0
                && !game.Sees("BattlePassWindow"),
            ["Orders", "Station", "Depot", "Storage", "Pass", "Shop", "Settings"],
            EnterTheStationOrLeaveTheOffer
        ),
    };

    /// <summary>Each later lesson of the line with the battle pass, stopped in each of its milestones.</summary>
    [Journey(
        "coal close",
        "coal kill",
        "coal end",
        "coal close late",
        "coal kill late",
        "washington close",
        "washington kill",
        "washington end",
        "washington close late",
        "washington kill late",
        "upgrade close",
        "upgrade kill",
        "upgrade end",
        "upgrade close late",
        "upgrade kill late",
        "factory close",
        "factory kill",
        "factory end",
        "factory close late",
        "factory kill late",
        TimeLimitSeconds = 400
    )]
    public void TheLaterPassLessonsGoOnAfterTheGameIsClosedOrKilledInEachMilestone(Driver game, string @case)
    {
        var (name, stop) = (@case.Split(' ', 2)[0], @case.Split(' ', 2)[1]);
        var phase = PassLaterPhases[name];
        PassLine.PlaysThePassLine(game);
        game.Start();
        phase.Prepare(game);
        var hud = new OpenedHud();
        hud.Restart(game, "the save made for it");
        PlayWithStops(game, phase.Milestones, phase.Answers, stop, phase.Reached, phase.Act, hud);
        ExpectAfterARestart(game, phase.Buttons, next: phase.Next);
    }

    /// <summary>The lessons of the line with the pass before the station's.</summary>
    private static string[] BeforeThePassFactory =>
        [
            BuyMinePhase.PhaseName,
            MiningPhase.PhaseName,
            BattlePassPhase.PhaseName,
            BuyFirstLocomotivePhase.PhaseName,
            MiningAndDeliveryPhase.PhaseName,
            BuySecondLocomotivePhase.PhaseName,
            RoadToWashingtonPhase.PhaseName,
            LocomotiveUpgradePhase.PhaseName,
        ];

    /// <summary>
    /// The player goes into the station that the level opened, where the lesson's hand takes over; once the lesson has shown the
    /// pass's offer, he closes its window.
    /// </summary>
    private static bool EnterTheStationOrLeaveTheOffer(Driver game)
    {
        var step =
            Done(game, Lessons.ResourceProductionPhase.FactoryProductionBattlePass) ? "BattlePassWindow > Close"
            : !Done(game, Lessons.FactoryOnStationPhase.FactoryBuildBuild) && game.Resolve<IViewStateMachine>().IsOnDefaultState
                ? "Station"
            : null;
        if (step is null || !game.CanClick(step))
            return false;
        game.Click(step);
        game.Wait(TimeSpan.FromSeconds(1));
        return true;
    }

    /// <summary>The lessons by the pointer to the first road to Washington, the second box bought.</summary>
    private static void PlayToTheRoad(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English");
        PassLine.PlayTheCoalLesson(game, "English");
    }

    private static readonly string[] Roads = ["road_to_washington_1", "road_to_washington_2"];

    /// <summary>
    /// What a player does for a road to Washington with its goods in stock: sends the free trains from its window, closes a window
    /// with none to send, and otherwise opens the order, to send more or to finish it.
    /// </summary>
    private static bool ServeTheRoad(Driver game)
    {
        var road = Roads.FirstOrDefault(id => !game.Resolve<IDeliveryAdapter>().IsOrderFinished(id));
        if (road is null || !game.Resolve<IDeliveryAdapter>().IsOrderFinished(Roads[0]) && road != Roads[0])
            return false;
        if (SendAFreeTrain(game))
            return true;
        if (game.CanClick("OrderStartWindow > Close"))
        {
            game.Wait(TimeSpan.FromSeconds(1));
            if (!SendAFreeTrain(game) && game.CanClick("OrderStartWindow > Close"))
                game.Click("OrderStartWindow > Close");
            return true;
        }
        // The customer's lines before the first sending.
        if (game.CanClick("DialogueWindow"))
        {
            game.Click("DialogueWindow");
            return true;
        }
        var free = game.Resolve<ILocomotiveDataAdapter>().GetLocomotiveItemModels().Any(model => !model.IsBusy);
        var complete = game.Resolve<IDeliveryOrdersPresenter>().IsDeliveryOrderCompleted(road);
        return (free || complete) && Reach(game, "ScenarioOrderPin", "road_to_washington_unfocus");
    }

    /// <summary>
    /// In the depot the player picks the locomotive whose parts he has, upgrades it unless the upgrade task is done, and then
    /// leaves for the map.
    /// </summary>
    private static bool UpgradeInTheDepot(Driver game)
    {
        // The depot's list, or a locomotive's card in it.
        if (game.Resolve<IViewStateMachine>().CurrentStateId != "TrainDepotWindow" && !game.Sees("Upgrade price"))
            return false;
        var upgraded = game.Resolve<ILocomotiveDataAdapter>().GetLocomotiveItemModels().Any(model => model.UpgradeLevel > 0);
        var step =
            upgraded ? null
            : game.CanClick("Upgrade") ? "Upgrade"
            : game.CanClick("Old Faithful") ? "Old Faithful"
            : null;
        if (step is null)
            game.Press(Tolvek.Engine.Ui.Key.Escape);
        else
            game.Click(step);
        game.Wait(TimeSpan.FromSeconds(1));
        return true;
    }

    /// <summary>The pass's button, its tasks tab, the mining tasks and, dragged into view, the upgrade task's go-to.</summary>
    private static bool FollowTheUpgradeTask(Driver game)
    {
        if (Done(game, Lessons.LocomotiveUpgradePhase.UpgradeTrainUpgrade))
            return false;
        const string goTo = "bp_task_upgrade_loco_tutorial > BattlePassGoToTutorialButton";
        if (game.CanClick(goTo))
        {
            game.Click(goTo);
            game.Wait(TimeSpan.FromSeconds(1));
            return true;
        }
        if (game.Sees("BattlePassWindow"))
        {
            var tab = game.Resolve<Quarrin.Presenters.BattlePass.IBattlePassMainWindowPresenter>().State;
            var category = game.Resolve<Quarrin.Presenters.BattlePass.IBattlePassCategoryTabPresenter>().CurrentCategory;
            var step =
                tab != Quarrin.Presenters.BattlePass.BattlePassMainWindowState.Tasks ? "BattlePassTasksTab"
                : category != "BattlePassCategoryMining" ? "Mining"
                : null;
            if (step is not null && game.CanClick(step))
                game.Click(step);
            else if (step is null && game.CanClick("TaskList"))
                // The task stands below what one page shows.
                game.Drag("640,500", "+0,-150");
            else
                return false;
            game.Wait(TimeSpan.FromSeconds(1));
            return true;
        }
        if (game.Resolve<IViewStateMachine>().IsOnDefaultState && game.CanClick("hud_battlepass"))
        {
            game.Click("hud_battlepass");
            game.Wait(TimeSpan.FromSeconds(1));
            return true;
        }
        return false;
    }

    /// <summary>Once the coal lesson is over, the player picks the second box in the shop, whose buy button the next lesson takes.</summary>
    private static bool BuyTheSecondBox(Driver game)
    {
        var second = game.Resolve<TutorialConfigService>().SecondLocomotive_LocomotiveId;
        if (!Done(game, MiningAndDeliveryPhase.PhaseName) || game.Resolve<LootBoxStep>().IsLocomotiveItemPurchased(second))
            return false;
        // The guide shows the way through the pass: its locomotive task's go-to leads to the shop.
        foreach (
            var step in new[]
            {
                "Wooden chest > PriceButton",
                "shop_tab_trains",
                "bp_task_own_loco_tutorial_second_buy > TaskButton",
                "Shop",
            }
        )
            if (game.CanClick(step))
            {
                game.Click(step);
                game.Wait(TimeSpan.FromSeconds(1));
                return true;
            }
        return false;
    }

    [Journey("close", "kill", "end", "close late", "kill late")]
    public void TheLessonsGoOnAfterTheGameIsClosedOrKilledInEachMilestone(Driver game, string stop)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        PlayWithStops(game, FirstMilestones, [], stop, _ => true);
        // The lesson goes on with the second iron-mine order, whose pin the guide points at as soon as the map is clear.
        ExpectAfterARestart(game, ["Storage", "Shop", "Settings"], lead: "iron_mine_2");
    }

    /// <summary>
    /// The line with the battle pass, stopped in each milestone to the second iron-mine order, or just after each of its orders is
    /// finished: the pass's button comes back with the rest, and the finished orders' windows do not hold the lessons up.
    /// </summary>
    [Journey(
        "close",
        "kill",
        "end",
        "close late",
        "kill late",
        "kill after coal_mine_1",
        "kill after iron_mine_1",
        "kill after iron_mine_2",
        "close after coal_mine_1",
        "close after iron_mine_1",
        "close after iron_mine_2"
    )]
    public void ThePassLessonsGoOnAfterTheGameIsClosedOrKilledInEachMilestone(Driver game, string stop)
    {
        PassLine.PlaysThePassLine(game);
        game.Start();
        PlayWithStops(
            game,
            PassLineMilestones,
            ["FinishOrder", "reward_countable_single > Collect"],
            stop,
            _ => true,
            player =>
                Done(player, Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialWaitAndCollect) && ServeTheIronMine(player)
        );
        // The coal lesson goes on with the third iron-mine order, whose pin the guide points at as soon as the map is clear.
        ExpectAfterARestart(game, ["Storage", "Pass", "Shop", "Settings"], next: "iron_mine_3");
    }

    /// <summary>Each later phase starts from a save that has just reached it, and is stopped in each of its milestones.</summary>
    [Journey(
        "iron close",
        "iron kill",
        "iron end",
        "iron close late",
        "iron kill late",
        "depot close",
        "depot kill",
        "depot end",
        "depot close late",
        "depot kill late",
        "factory close",
        "factory kill",
        "factory end",
        "factory close late",
        "factory kill late",
        "mill close",
        "mill kill",
        "mill end",
        "mill close late",
        "mill kill late",
        "new_york close",
        "new_york kill",
        "new_york end",
        "new_york close late",
        "new_york kill late"
    )]
    public void TheLaterLessonsGoOnAfterTheGameIsClosedOrKilledInEachMilestone(Driver game, string @case)
    {
        var (name, stop) = (@case.Split(' ', 2)[0], @case.Split(' ', 2)[1]);
        var phase = LaterPhases[name];
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.WaitUntil(() => Manager() is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
        phase.Prepare(game);
        var hud = new OpenedHud();
        hud.Restart(game, "the save made for it");
        PlayWithStops(game, phase.Milestones, phase.Answers, stop, phase.Reached, phase.Act, hud);
        ExpectAfterARestart(game, phase.Buttons);
    }

    /// <summary>
    /// The next start shows every button that the lessons have opened, whichever milestones it passed over, and no page: the
    /// next lesson waits for its level or its order. A lesson that goes on with an order may first point at that order's pin
    /// ("lead"): the player follows it and sends the free trains, and the HUD is looked at after; one that goes on at once points
    /// at a control of the HUD or at an order's pin ("next"), under whose page the HUD shows.
    /// </summary>
    private static void ExpectAfterARestart(Driver game, string[] buttons, string? lead = null, string? next = null)
    {
        if (next is not null)
        {
            // The next lesson points at a control of the HUD at once, its page over the HUD, which shows every button under it.
            game.Restart();
            // A level reached in the last moments before the stop shows its window at the start, and the driver it brings.
            for (var tries = 0; tries < 20; tries++)
            {
                foreach (var answer in new[] { "Continue", "NewDriversAvailable > Ok", "DailyRewardsWindow > Close" })
                    if (game.CanClick(answer))
                        game.Click(answer);
                game.Wait(TimeSpan.FromSeconds(0.5));
            }
            LessonPages.WaitForTheMap(game);
            LessonPages.PointsWithinTwoSeconds(game, next);
            var missing = buttons.Where(button => !game.Sees(button)).ToList();
            Assert.True(missing.Count == 0, $"after a restart the HUD lacks {string.Join(", ", missing)}");
            return;
        }
        game.Restart();
        if (lead is not null)
        {
            game.WaitUntil(() => game.CanClick(TutorialWindows.PressButton), TimeSpan.FromSeconds(60), "the lead to the order");
            LessonPages.Press(game, lead);
            game.Wait("OrderStartWindow");
            while (SendAFreeTrain(game)) { }
            game.Click("OrderStartWindow > Close");
        }
        for (var tries = 0; !buttons.All(game.CanClick); tries++)
        {
            Assert.True(
                tries < 60,
                $"after a restart the HUD lacks {string.Join(", ", buttons.Where(button => !game.CanClick(button)))}"
            );
            if (game.CanClick("DailyRewardsWindow > Close"))
                game.Click("DailyRewardsWindow > Close");
            // A level reached in the last moments before the stop shows its window at the start.
            if (game.CanClick("Continue"))
                game.Click("Continue");
            // And the driver that the level lets the player hire.
            if (game.CanClick("NewDriversAvailable > Ok"))
                game.Click("NewDriversAvailable > Ok");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.False(
            game.Sees(TutorialWindows.PressButton) || game.Sees(TutorialWindows.MainButton),
            "a page shows after a restart"
        );
    }

    /// <summary>
    /// Follows the lessons until every milestone is done and the player has what they give, and stops the game once in each
    /// milestone: one answer into it, or after a while of waiting in it, closed ("close"), which saves, or killed ("kill"), which
    /// goes back to the last save; three answers into it ("close late", "kill late"), where a milestone that asks fewer is passed
    /// with no stop; or killed as soon as it is done ("end"), before the save that would keep its mark, so that the next start
    /// finds what it did saved but the milestone still to play.
    /// </summary>
    private static void PlayWithStops(
        Driver game,
        string[] milestones,
        string[] answers,
        string stop,
        Func<Driver, bool> reached,
        Func<Driver, bool>? act = null,
        OpenedHud? hud = null
    )
    {
        var stopped = new HashSet<string>();
        var answersIn = milestones.ToDictionary(milestone => milestone, _ => 0);
        var late = stop.EndsWith(" late", StringComparison.Ordinal);
        // "kill after iron_mine_1": stopped once, as soon as that order is finished, before the lesson marks what it waited for.
        var afterOrder = stop.Split(" after ") is [_, var order] ? order : null;
        var waited = 0;
        hud ??= new OpenedHud();
        for (var turn = 0; ; turn++)
        {
            hud.Note(game);
            Assert.True(turn < 2000, $"the lessons stood still; done: {string.Join(", ", milestones.Where(m => Done(game, m)))}");
            if (afterOrder is not null)
            {
                if (
                    !stopped.Contains(afterOrder)
                    && Tutorial(game) is not null
                    && game.Resolve<IDeliveryAdapter>().IsOrderFinished(afterOrder)
                )
                {
                    stopped.Add(afterOrder);
                    hud.Restart(game, afterOrder, kill: stop.StartsWith("kill", StringComparison.Ordinal));
                    continue;
                }
            }
            else if (
                stop == "end"
                && milestones.FirstOrDefault(milestone => Done(game, milestone) && stopped.Add(milestone)) is { } ended
            )
            {
                hud.Restart(game, ended, kill: true);
                continue;
            }
            if (milestones.All(milestone => Done(game, milestone)) && reached(game))
                break;
            var next = milestones.FirstOrDefault(milestone => !Done(game, milestone));
            var answered = Follow(game, answers) || (Tutorial(game) is not null && act?.Invoke(game) == true);
            waited = answered ? 0 : waited + 1;
            var into = next is null ? 0 : answersIn[next] += answered ? 1 : 0;
            var due = late ? into >= 3 || (into > 0 && waited > 10) : answered || waited > 10;
            if (stop != "end" && afterOrder is null && due && next is not null && stopped.Add(next))
            {
                hud.Restart(game, next, kill: stop.StartsWith("kill", StringComparison.Ordinal));
                waited = 0;
            }
            else if (!answered)
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
        if (afterOrder is not null)
        {
            Assert.True(stopped.Contains(afterOrder), $"the lessons never finished {afterOrder}");
            return;
        }
        Assert.Equal(milestones, milestones.Where(milestone => stopped.Contains(milestone) || late && answersIn[milestone] < 3));
        if (late)
            Assert.NotEmpty(stopped);
    }

    /// <summary>
    /// The HUD's buttons that the lessons have opened in a journey, by their captions. They stay open for good, so every start, at
    /// whatever point of the lessons, shows each of them as soon as the map is up: none waits for the lesson's next step to open it
    /// again.
    /// </summary>
    private sealed class OpenedHud
    {
        private static readonly (EntryPoint Point, string Button)[] Buttons =
        [
            (EntryPoint.OrderList, "Orders"),
            (EntryPoint.Storage, "Storage"),
            (EntryPoint.LocomotiveList, "Depot"),
            (EntryPoint.Station, "Station"),
            (EntryPoint.Store, "Shop"),
            (EntryPoint.WorldMap, "World"),
            (EntryPoint.Settings, "Settings"),
            (EntryPoint.BattlePass, "Pass"),
        ];

        /// <summary>The steps of both lines after which a button is open, whichever start the step was done in.</summary>
        private static readonly (string Step, string Button)[] OpenedBy =
        [
            (BuyMinePhase.PhaseName, "Settings"),
            (Lessons.MiningPhase.MiningTutorialWaitAndCollect, "Storage"),
            (Lessons.BattlePassPhase.BattlePassTutorialOpenBattlePass, "Pass"),
            (Lessons.BuyFirstLocomotivePhase.FirstLocomotiveTutorialBuyEpic, "Shop"),
            (Lessons.LocomotiveUpgradePhase.UpgradeTrainUnlock, "Depot"),
            (Lessons.LocomotiveUpgradeOnlyPhase.UpgradeTrainUpgrade, "Depot"),
            (Lessons.FactoryOnStationPhase.FactoryBuildUnlock, "Station"),
            (Lessons.FactoryOnStationOnlyPhase.FactoryBuildBuild, "Station"),
            (Lessons.ResourceProductionPhase.FactoryProductionBattlePass, "Orders"),
            (Lessons.ResourceProductionOnlyPhase.FactoryProductionOrderList, "Orders"),
            (Lessons.NewYorkPhase.NewYorkTutorialWaitToUnlock, "World"),
        ];

        private readonly SortedSet<string> _opened = [];

        /// <summary>What the start shows before the lessons go on: a level reached, a driver to hire, the day's rewards.</summary>
        private static readonly string[] StartWindows = ["Continue", "NewDriversAvailable > Ok", "DailyRewardsWindow > Close"];

        public void Note(Driver game)
        {
            if (Tutorial(game) is null)
                return;
            var points = game.Resolve<IEntryPointPresenter>();
            _opened.UnionWith(
                Buttons.Where(entry => points.GetEntryPoint(entry.Point).IsActive.Value).Select(entry => entry.Button)
            );
            _opened.UnionWith(OpenedBy.Where(entry => Done(game, entry.Step)).Select(entry => entry.Button));
        }

        private static IEnumerable<EntryPointViewModel> Hud() =>
            Scenes
                .Loaded.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<EntryPointViewModel>(includeInactive: true))
                .Where(entry => IsInHud(entry.Node));

        private const string HudScreenName = "GameHud";

        private static bool IsInHud(Node? node)
        {
            for (; node is not null; node = node.Parent)
                if (node.Name == HudScreenName)
                    return true;
            return false;
        }

        /// <summary>
        /// Closes the game, which saves, or kills it, which goes back to the last save, starts it again and looks at the HUD once the
        /// lessons have started behind the start's own windows, which the player answers.
        /// </summary>
        public void Restart(Driver game, string? at, bool kill = false)
        {
            Note(game);
            if (kill)
            {
                game.Kill();
                // What the lost moments opened comes back with the steps that they played again.
                _opened.Clear();
            }
            else
                game.Quit();
            game.Start();
            for (var tries = 0; Manager() is not { IsStarted: true }; tries++)
            {
                Assert.True(tries < 120, $"the lessons never started after a start in \"{at}\"");
                foreach (var answer in StartWindows)
                    if (game.CanClick(answer))
                    {
                        game.Click(answer);
                        break;
                    }
                game.Wait(TimeSpan.FromSeconds(0.5));
            }
            game.Wait(TimeSpan.FromSeconds(2));
            _opened.UnionWith(OpenedBy.Where(entry => Done(game, entry.Step)).Select(entry => entry.Button));
            // The HUD as it stands under whatever window the lessons open, which the player meets on the map.
            var shown = Hud().Where(entry => entry.content.All(node => node.ActiveSelf)).Select(entry => entry.type).ToHashSet();
            var missing = Buttons
                .Where(entry => _opened.Contains(entry.Button) && !shown.Contains(entry.Point))
                .Select(entry => entry.Button)
                .ToList();
            Assert.True(
                missing.Count == 0,
                $"a start in \"{at}\" shows no {string.Join(", ", missing)}, which the lessons had opened before"
            );
        }
    }

    /// <summary>Answers what the screen asks, as a player who follows the lessons does; false when nothing asks.</summary>
    private static bool Follow(Driver game, string[] answers)
    {
        if (Tutorial(game) is null)
            return false;
        if (game.CanClick(TutorialWindows.PressButton))
        {
            LessonPages.Press(game);
            return true;
        }
        foreach (var answer in Notices.Concat(answers).Prepend(TutorialWindows.MainButton))
            if (game.CanClick(answer))
            {
                game.Click(answer);
                return true;
            }
        return false;
    }

    private static readonly string[] IronMineOrders = ["iron_mine_2", "iron_mine_3"];

    private static readonly string[] Trains = ["Chesapeake", "Old Faithful", "Blue Heron"];

    /// <summary>
    /// What a player does between the pages of the iron-mine orders: sends a free train from an open window, leaves the shop once
    /// the second box is bought, collects what the mine has loaded, and otherwise takes the coal in stock to the order, or goes to the coal mine for more; a finished delivery
    /// he opens to finish it.
    /// </summary>
    private static bool ServeTheIronMine(Driver game)
    {
        if (SendAFreeTrain(game))
            return true;
        // With the second box's locomotive taken, the player leaves the box and the shop for the map, where the lesson goes on.
        var second = game.Resolve<TutorialConfigService>().SecondLocomotive_LocomotiveId;
        if (game.Resolve<LootBoxStep>().IsLocomotiveItemPurchased(second))
            foreach (var close in new[] { "locomotive_chest_baltimore > Close", "ShopMonetizationWindow_Old > Close" })
                if (game.CanClick(close))
                {
                    game.Click(close);
                    return true;
                }
        var order = IronMineOrders.FirstOrDefault(id => !game.Resolve<IDeliveryAdapter>().IsOrderFinished(id));
        if (order is null)
            return false;
        // A window with no train to send, once it has come up, is closed. The mine's window is the same as the orders'.
        if (game.CanClick("OrderStartWindow > Close"))
        {
            game.Wait(TimeSpan.FromSeconds(1));
            if (!SendAFreeTrain(game) && game.CanClick("OrderStartWindow > Close"))
                game.Click("OrderStartWindow > Close");
            return true;
        }
        if (game.Resolve<IOrdersJobsAdapter>().GetActiveJobModels().Any(job => job.OrderId == "Coal_resource" && job.IsCompleted))
            return Reach(game, "trains_title");
        var free = game.Resolve<ILocomotiveDataAdapter>().GetLocomotiveItemModels().Any(model => !model.IsBusy);
        var complete = game.Resolve<IDeliveryOrdersPresenter>().IsDeliveryOrderCompleted(order);
        if (!free && !complete)
            return false;
        return complete || game.Resolve<IWallet>().GetCurrencyAmount("Coal") > 0
            ? Reach(game, "ScenarioOrderPin", "Mission_Iron_Mine_Unfocus")
            : Reach(game, "Coal_resource", "Resources_Coal_Mine_unfocus");
    }

    private static bool SendAFreeTrain(Driver game)
    {
        foreach (var train in Trains)
            if (game.CanClick($"{train} > Go!"))
            {
                game.Click($"{train} > Go!");
                game.Wait(TimeSpan.FromSeconds(1));
                return true;
            }
        return false;
    }

    /// <summary>Clicks a control on the map, once the map has been brought to its place if it is not in view.</summary>
    private static bool Reach(Driver game, string target, string? place = null)
    {
        var views = game.Resolve<IViewStateMachine>();
        if (views.IsLoading || !views.IsOnDefaultState)
            return false;
        if (!game.CanClick(target) && place is not null)
        {
            // Where the player would drag the map to: the camera's view of that place.
            game.Run(game.Resolve<IGameplayCameraState>().ActivateUnfocusState(new TargetFocusData(place)));
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        if (!game.CanClick(target))
            return false;
        try
        {
            game.Click(target);
        }
        catch (DriveException failure) when (failure.Message.Contains("is covered by", StringComparison.Ordinal))
        {
            // A page of the lesson came up over the pin just then: the next turn follows it.
            return false;
        }
        game.Wait(TimeSpan.FromSeconds(1));
        return true;
    }

    private static ITutorialAdapter? Tutorial(Driver game) =>
        Scenes.Loaded.Any(scene => scene.Container.HasBinding<ITutorialAdapter>()) ? game.Resolve<ITutorialAdapter>() : null;

    private static TutorialManager? Manager() =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve<TutorialManager>()).OfType<TutorialManager>().FirstOrDefault();

    private static bool Done(Driver game, string milestone) => Tutorial(game)?[milestone] ?? false;

    private static void PassLessons(Driver game, IEnumerable<string> lessons)
    {
        foreach (var lesson in lessons)
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
    }

    /// <summary>A save past the given lessons and the third road to Washington, at level 4 with the coins and ore of the station's.</summary>
    private static void ReachTheStationsLevel(Driver game, IEnumerable<string> lessons)
    {
        PassLessons(game, lessons);
        StoryProgress.FinishOrdersUpTo(game, "road_to_washington_3");
        Level(game, 4);
        game.Resolve<IWallet>().SetCurrency("Soft", 2000);
        game.Resolve<IWallet>().SetCurrency("IronOre", 30);
    }

    private static bool Built(Driver game, string building) =>
        game.Resolve<Quarrin.GameLogicLayer.Adapters.IStationBuildingAdapter>().IsBuiltOnStation(building);

    private static void Level(Driver game, int level) => game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, level);
}
