using System.Globalization;
using System.Text.RegularExpressions;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tests.Journeys;

/// <summary>The lessons of the story line, from a new profile to New York, played by the pointer alone.</summary>
internal static class StoryLine
{
    /// <summary>
    /// Has the coming start play the lessons without the battle pass, whatever the packaged switch says, by a row the server hands
    /// out over it.
    /// </summary>
    internal static void PlaysThePlainLine(Driver game)
    {
        WithoutThePass(game);
        game.PlaysTutorial = true;
    }

    /// <summary>Has the coming start run without the battle pass, by a row the server hands out over the packaged one.</summary>
    internal static void WithoutThePass(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        File.WriteAllText(
            Path.Combine(overrides, "features.json"),
            """[{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "BattlePass", "IsEnabled": false}]"""
        );
    }

    /// <summary>
    /// A new profile, from the first train through the first two locomotives, to the third iron-mine order's window, where the guide
    /// says that the coal in stock is short.
    /// </summary>
    internal static void PlayToTheCoalLesson(Driver game)
    {
        PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));

        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        // The coal mine opens with it, and the player leaves its notice for the map.
        game.Click("To the map");
        LessonPages.Finished(game, BuyMineOnlyPhase.PhaseName);

        LessonPages.PlayTheMiningLesson(game);

        LessonPages.PlayTheIronMineLessonToItsFinish(game);
        game.Wait("Order done!", TimeSpan.FromSeconds(60));
        game.Click("Collect");
        LessonPages.Finished(game, SecondResourcePhase.PhaseName);

        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        game.Click("Next");
        LessonPages.Finished(game, "first_locomotive_tutorial_wait_and_collect");

        // The guide points at the second iron-mine order and at each Go!; once the trains are back it asks to complete it.
        LessonPages.Press(game, "iron_mine_2");
        SendWhereFree(game);
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(25));
        LessonPages.NextUntil(game, "Yes, complete it");
        game.Click("Yes, complete it");
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Click("Continue");
        LessonPages.Finished(game, "first_locomotive_tutorial_wait_order");

        // The third iron-mine order wants more coal than the player holds; its window starts from its own progress, not from the
        // count-up of the order before.
        LessonPages.Press(game, "iron_mine_3");
        game.Wait("OrderProgress", TimeSpan.FromSeconds(30));
        Assert.Equal(["0 / 60"], game.Texts("OrderProgress"));
        // The guide speaks of the coal in stock, not of what the storage can hold.
        game.Wait("The iron mine wants more coal than you have in stock.");
    }

    /// <summary>
    /// A new profile through the lesson of the third iron-mine order, to the second box bought and its locomotive collected, and
    /// the shop closed.
    /// </summary>
    internal static void PlayToTheSecondBox(Driver game)
    {
        PlayToTheCoalLesson(game);
        game.Click("Next");
        game.Click("Next");
        game.Click("Go there");
        game.Click("Chesapeake > Go!");
        game.Click("Old Faithful > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(18));
        game.Click("trains_title");
        game.Click("Chesapeake > Collect");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("Old Faithful > Collect"))
            game.Click("Old Faithful > Collect");

        // With the coal in hand, the lesson's button over the coal mine's pin leads back to the order, once the camera has come
        // back from the train it followed.
        WaitInView(game, "DeliveryTutorialButton");
        game.Click("DeliveryTutorialButton");
        game.Wait("You have enough coal. Back to the iron mine's order!", TimeSpan.FromSeconds(30));
        game.Click("TutorialPress");
        game.Wait("There is enough coal now. Send a free train with it.", TimeSpan.FromSeconds(30));
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Old Faithful > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        // Coal is left for one more round: the camera comes back to the button that leads to the order.
        game.Wait(TimeSpan.FromSeconds(25));
        WaitInView(game, "DeliveryTutorialButton");
        game.Click("DeliveryTutorialButton");
        game.Click("TutorialPress");
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Old Faithful > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        // With all its coal, the guide brings the order into view to be finished.
        game.Wait(TimeSpan.FromSeconds(25));
        LessonPages.Press(game, "iron_mine_3");
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        // The iron ore mine opens with it.
        game.Click("To the map");
        LessonPages.Finished(game, NotEnoughResourcePhase.PhaseName);

        // Level 2 holds as the order is finished, so a second box follows.
        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        // This box's claim is left to the player.
        game.Click("Collect");
        game.Click("locomotive_chest_baltimore > Close");
        game.Click("ShopMonetizationWindow_Old > Close");
    }

    /// <summary>
    /// A new profile, from the first train through the lessons of Baltimore's mines, locomotives, depot and smelting plant, to the
    /// market's order with its first logs delivered.
    /// </summary>
    internal static void PlayToTheMarket(Driver game)
    {
        PlayToTheDepotLesson(game);
        LessonPages.Press(game);
        LessonPages.NextUntil(game, "Pick the locomotive you want to upgrade.");
        game.Click("Old Faithful");
        LessonPages.Press(game);
        LessonPages.Finished(game, LocomotiveUpgradeOnlyPhase.PhaseName);

        // The second road to Washington wants coal: one round of every train to the coal mine, then two rounds of deliveries.
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromSeconds(2));
        ServeFromTheMine(game, "Coal_resource");
        game.Wait("New!", TimeSpan.FromSeconds(30));

        // The third road to Washington wants iron ore: one round of every train to the ore mine, then two rounds of deliveries,
        // which bring level 4.
        ServeFromTheMine(game, "IronOre_resource");
        // The level-up window shows its rewards, then the smelting plant and what the new level opens, a page each.
        game.Wait("Level up!", TimeSpan.FromSeconds(30));
        game.Wait("levelup_continue", TimeSpan.FromSeconds(30));
        for (var i = 0; i < 8 && game.CanClick("levelup_continue"); i++)
        {
            game.Click("levelup_continue");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.Wait("LevelMedallion");
        Assert.Equal(["4"], game.Texts("LevelMedallion"));

        // At level 4 the smelting plant goes into the station's first empty sector; it makes iron, the boost finishes it, and the
        // orders list leads to the order that wants it.
        LessonPages.PlayTheFactoryLessonsToTheOrders(game);
        LessonPages.Press(game);
        LessonPages.Finished(game, ResourceProductionOnlyPhase.PhaseName);

        // Back on the map the daily rewards open by themselves, and the player takes today's.
        game.Wait("DailyRewardsWindow > Collect", TimeSpan.FromSeconds(60));
        LessonPages.Finished(game, DailyRewardPhase.PhaseName);
        game.Click("DailyRewardsWindow > Collect");
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Click("DailyRewardsWindow > Close");
        // Under them waits the fourth road to Washington, to which the lesson led: the first load of iron goes at once.
        game.Wait("OrderStartWindow", TimeSpan.FromSeconds(30));
        PlayFromTheFourthRoadToTheMarket(game);
    }

    /// <summary>
    /// A new profile through the second box and the first road to Washington, whose level brings the depot's lesson: its first page
    /// points at the depot's button.
    /// </summary>
    internal static void PlayToTheDepotLesson(Driver game)
    {
        PlayToTheSecondBox(game);

        // Back on the map the guide points at the next order, the first road to Washington, whose customer talks first.
        LessonPages.Press(game, "road_to_washington_1");
        LessonPages.Finished(game, BuySecondLocomotiveOnlyPhase.PhaseName);
        game.Wait("World", TimeSpan.FromSeconds(30));
        ReadTheLinesUntil(game, "GetMore");

        // It wants iron ore: the order's plus leads to the new mine, and one trip of the largest train brings enough.
        game.Click("GetMore");
        game.Click("Go there");
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(22));
        game.Click("trains_title");
        game.Click("Chesapeake > Collect");
        game.Wait(TimeSpan.FromSeconds(2));
        OpenOnTheMap(game, RoadToWashington);
        ReadTheLinesUntil(game, "Chesapeake > Go!");
        Send(game, "Chesapeake", "Blue Heron", "Old Faithful");
        game.Click("OrderStartWindow > Close");
        WaitForTheTrains(game);
        OpenOnTheMap(game, RoadToWashington);
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Click("Continue");
        // The new level also lets the player hire another driver.
        game.Click("NewDriversAvailable > Ok");
    }

    /// <summary>
    /// From the fourth road to Washington's window, open with the first iron in stock, to the market's order with its first logs
    /// delivered: the rest of the iron made unguided, the lumber camp's two orders and the market's first logs.
    /// </summary>
    internal static void PlayFromTheFourthRoadToTheMarket(Driver game, Action? afterTheFourthRoad = null)
    {
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));

        // The rest of the iron the player makes unguided: a second batch in the smelting plant.
        game.Click("OrderStartWindow > Close");
        game.Click("Station");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Click("smelting_plant_building");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("MakeProduct");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Recipes > Make");
        game.Wait(TimeSpan.FromSeconds(45));
        game.Click("OutputSlot > Collect");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("FactoryWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Map");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Click("Orders");
        game.Click("OrderCard > Send");
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(40));
        WaitInView(game, "ScenarioOrderPin");
        game.Click("ScenarioOrderPin");
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Wait(TimeSpan.FromSeconds(3));
        afterTheFourthRoad?.Invoke();

        // The lumber camp wants coal: the orders list opens it, its customer talks first, and the coal in stock goes at once.
        game.Click("Orders");
        game.Click("OrderCard > Send");
        ReadTheLinesUntil(game, "Chesapeake > Go!");
        Send(game, "Chesapeake", "Blue Heron");
        game.Wait("35 / 110", TimeSpan.FromSeconds(10));
        game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(2));

        // The rest comes from the coal mine: the free train goes at once, then two rounds of all three.
        MineCoal(game, "Old Faithful");
        game.Wait(TimeSpan.FromSeconds(15));
        MineCoal(game, "Chesapeake", "Blue Heron", "Old Faithful");
        MineCoal(game, "Chesapeake", "Blue Heron", "Old Faithful");
        WaitInView(game, "ScenarioOrderPin");
        game.Click("ScenarioOrderPin");
        for (var round = 0; round < 2; round++)
        {
            game.Wait("Chesapeake > Go!", TimeSpan.FromSeconds(30));
            game.Wait(TimeSpan.FromSeconds(1));
            SendWhereFree(game);
            game.Wait(TimeSpan.FromSeconds(42));
        }
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        // Its reward of 350 coins shows in the balance.
        game.Wait("2201", TimeSpan.FromSeconds(30));

        // The second lumber-camp order wants iron: ore from its mine, three batches in the smelting plant, two rounds of trains.
        game.Click("Orders");
        game.Click("OrderCard > Send");
        ReadTheLinesUntil(game, "OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(2));
        Mine(game, "MiningPin #2", "Chesapeake", "Blue Heron", "Old Faithful");
        game.Click("Station");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Click("smelting_plant_building");
        for (var batch = 0; batch < 3; batch++)
        {
            game.Wait(TimeSpan.FromSeconds(1));
            game.Click("MakeProduct");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Click("Recipes > Make");
        }
        game.Wait(TimeSpan.FromSeconds(125));
        for (var batch = 0; batch < 3; batch++)
        {
            game.Click("OutputSlot > Collect");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }
        game.Click("FactoryWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Map");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Click("Orders");
        game.Click("OrderCard > Send");
        for (var round = 0; round < 2; round++)
        {
            game.Wait("Chesapeake > Go!", TimeSpan.FromSeconds(30));
            game.Wait(TimeSpan.FromSeconds(1));
            SendWhereFree(game);
            game.Wait(TimeSpan.FromSeconds(47));
        }
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        // The logging camp opens with it.
        game.Wait("A mine has opened", TimeSpan.FromSeconds(30));
        game.Click("To the map");
        // Its experience brings level 5, and the market's order opens with its customer's lines.
        game.Wait("levelup_continue", TimeSpan.FromSeconds(30));
        for (var i = 0; i < 8 && game.CanClick("levelup_continue"); i++)
        {
            game.Click("levelup_continue");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.Wait("LevelMedallion");
        Assert.Equal(["5"], game.Texts("LevelMedallion"));
        if (game.PlaysClanLesson)
            PlayTheClanLesson(game);
        game.Click("Orders");
        game.Click("OrderCard > Send");
        ReadTheLinesUntil(game, "OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("OrderStartWindow > Close");
        game.Wait("0 / 130", TimeSpan.FromSeconds(30));

        // The market wants wood: one round of the three trains to the new logging camp, then a round of deliveries.
        Mine(game, "Wood_resource");
        game.Click("Orders");
        game.Click("OrderCard > Send");
        game.Wait("Chesapeake > Go!", TimeSpan.FromSeconds(30));
        game.Wait(TimeSpan.FromSeconds(1));
        SendWhereFree(game);
        game.Wait("51 / 130", TimeSpan.FromSeconds(60));
    }

    /// <summary>Level 5 opens the clans: the lesson points at the clan button, whose window the player looks into and closes.</summary>
    internal static void PlayTheClanLesson(Driver game)
    {
        game.Wait("TutorialPress", TimeSpan.FromSeconds(30));
        game.Click("TutorialPress");
        game.Wait("CorporationMainWindow");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Wait("CorporationsHudButton");
    }

    /// <summary>
    /// From the market's first logs: the rest of the market's orders, the sawmill that the player builds for the farm's planks, and
    /// the level-7 lesson, in which a house and then the iron mill go up on the station.
    /// </summary>
    internal static void PlayToLevelSeven(Driver game)
    {
        // The market wants two more logs than one round of the three trains brings.
        ServeOrder(game, "market_point", _ => Mine(game, "Wood_resource"));
        DismissTheNews(game);
        ServeOrder(game, "market_point", iron => Produce(game, "smelting_plant_building", "Iron", iron));
        DismissTheNews(game);

        // The farm wants planks, which the sawmill makes of logs. The sawmill needs 20 people, so a cottage goes up first.
        Build(game, "station_store_houses_group", "Cottage");
        Build(game, "station_store_factories_group", "Sawmill");
        ServeOrder(
            game,
            "farm_point",
            planks => Produce(game, "wood_factory_building", "Planks", planks, () => Mine(game, "Wood_resource"))
        );
        // Its experience brings level 7, and with it the lesson on building: the pages show that the iron mill lacks people, and
        // a family house and then the mill go up on the station.
        ReachLevel(game, 7);
        LessonPages.PlayTheBuildingLesson(game);
        Assert.True(
            IsBuilt("big_house_building") && IsBuilt("iron_mill_building"),
            "the lesson did not build the house and the mill"
        );
    }

    /// <summary>
    /// From the level-7 lesson: Baltimore's orders up to level 10, which opens New York, whose lesson leads the player there by the
    /// world map, gives a Rare locomotive from a box and shows the first order.
    /// </summary>
    internal static void PlayToNewYork(Driver game)
    {
        // The farm's second order wants screws, which the new iron mill makes of iron.
        ServeOrder(game, "farm_point", screws => Produce(game, "iron_mill_building", "Screws", screws, () => MakeIron(game, 60)));
        DismissTheNews(game);
        // The clay pit wants planks.
        ServeOrder(
            game,
            "clay_pit_point",
            planks => Produce(game, "wood_factory_building", "Planks", planks, () => Mine(game, "Wood_resource"))
        );
        ReachLevel(game, 8);
        // The harbour wants logs, then steel, which the smelting plant makes once it is upgraded.
        ServeOrder(game, "harbour_point", _ => Mine(game, "Wood_resource"));
        DismissTheNews(game);
        Upgrade(game, "smelting_plant_building");
        ServeOrder(
            game,
            "harbour_point",
            steel =>
                Produce(
                    game,
                    "smelting_plant_building",
                    "Steel",
                    steel,
                    () => MakeIron(game, 80),
                    () => Mine(game, "Coal_resource")
                )
        );
        ReachLevel(game, 9);
        PlayTheHarbourToNewYork(game);
    }

    /// <summary>From level 9: the harbour's bricks and barrels, which bring level 10 and open New York, and the New York lesson.</summary>
    internal static void PlayTheHarbourToNewYork(Driver game)
    {
        // The brickworks needs 80 people, which a family house brings, and 30 planks from the sawmill.
        Build(game, "station_store_houses_group", "Family house");
        Produce(game, "wood_factory_building", "Planks", 30, () => Mine(game, "Wood_resource"));
        Build(game, "station_store_factories_group", "Brickworks");
        ServeOrder(
            game,
            "harbour_point",
            bricks =>
                Produce(
                    game,
                    "brickworks_building",
                    "Bricks",
                    bricks,
                    () => Mine(game, "Clay_resource"),
                    () => Mine(game, "Coal_resource")
                )
        );
        DismissTheNews(game);
        // Barrels are made of planks and screws in the upgraded sawmill.
        Upgrade(game, "wood_factory_building");
        ServeOrder(
            game,
            "harbour_point",
            barrels =>
                Produce(
                    game,
                    "wood_factory_building",
                    "Barrels",
                    barrels,
                    () => Produce(game, "wood_factory_building", "Planks", 120, () => Mine(game, "Wood_resource")),
                    () => Produce(game, "iron_mill_building", "Screws", 40, () => MakeIron(game, 40))
                )
        );
        ReachLevel(game, 10);
        PlayTheNewYorkLesson(game);
    }

    /// <summary>
    /// New York opens at level 10: left alone, the first page gives way to a hint; the world map takes the player there, the box
    /// gives a Rare locomotive and the guide shows the first order.
    /// </summary>
    internal static void PlayTheNewYorkLesson(Driver game)
    {
        for (var tries = 0; !game.CanClick("Let's go!"); tries++)
        {
            Assert.True(tries < 60, "the New York lesson never began");
            DismissTheNews(game);
        }
        LessonPages.PlayTheNewYorkLesson(game);
    }

    /// <summary>Takes in the news of a finished order until the level medallion shows the level that its experience brings.</summary>
    private static void ReachLevel(Driver game, int level)
    {
        for (var tries = 0; !game.Texts("LevelMedallion").SequenceEqual([$"{level}"]); tries++)
        {
            Assert.True(
                tries < 30,
                $"level {level} never came, the medallion shows {string.Join(" ", game.Texts("LevelMedallion"))}"
            );
            DismissTheNews(game);
        }
    }

    /// <summary>Makes iron in the smelting plant, with ore and coal from the mines.</summary>
    private static void MakeIron(Driver game, int amount) =>
        Produce(
            game,
            "smelting_plant_building",
            "Iron",
            amount,
            () => Mine(game, "IronOre_resource"),
            () => Mine(game, "Coal_resource")
        );

    /// <summary>Upgrades a factory of the station by its window.</summary>
    private static void Upgrade(Driver game, string factory)
    {
        ToTheStation(game);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click(factory);
        game.Click("UpgradeFactory");
        game.Click("FactoryUpgradePopup > Upgrade");
        game.Wait(TimeSpan.FromSeconds(3));
        if (game.CanClick("FactoryWindow > Close"))
            game.Click("FactoryWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        ToTheMap(game);
    }

    /// <summary>Builds a house or a factory from the station store into the station's first free sector.</summary>
    private static void Build(Driver game, string section, string building)
    {
        ToTheStation(game);
        var free = Sectors()
            .First(sector => !sector.SelfAndDescendants().Any(node => node.Name.EndsWith("_building", StringComparison.Ordinal)))
            .Name;
        for (var tries = 0; !game.Sees("StationStoreWindow"); tries++)
        {
            Assert.True(tries < 3, $"\"{free}\" opens no store");
            game.Wait(TimeSpan.FromSeconds(2));
            game.Click(free);
            game.Wait(TimeSpan.FromSeconds(2));
        }
        game.Click($"{section} > station_store_open");
        game.Click($"{building} > station_store_build");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    private static bool IsBuilt(string building) => Sectors().Any(sector => sector.Find(building) is not null);

    /// <summary>The sectors of the station, in their order.</summary>
    private static IEnumerable<Node> Sectors() =>
        Scenes.FindNode("stationView")?.Find("Sectors")?.Children
        ?? throw new InvalidOperationException("The station is not loaded");

    private static void ToTheStation(Driver game)
    {
        if (game.Sees("hud_map"))
            return;
        game.Click("StationButton");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    private static void ToTheMap(Driver game)
    {
        if (!game.Sees("hud_map"))
            return;
        game.Click("StationButton");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    /// <summary>
    /// The camera rests on the station once the trains are home, so the player zooms out and drags the map down to the iron mine's
    /// pin, and opens its order.
    /// </summary>
    internal static void FindTheIronMine(Driver game)
    {
        game.Wheel(-10);
        game.Drag("640,300", "+0,+250");
        WaitInView(game, "ScenarioOrderPin");
        game.Click("ScenarioOrderPin");
    }

    /// <summary>Sends trains from the zoomed-out map to the coal mine, and collects their loads from the trains panel.</summary>
    internal static void MineCoal(Driver game, params string[] trains) => Mine(game, "MiningPin", trains);

    /// <summary>Sends trains from the zoomed-out map to a mine, and collects their loads from the trains panel.</summary>
    private static void Mine(Driver game, string pin, params string[] trains)
    {
        game.Wheel(-10);
        WaitInView(game, pin);
        game.Click(pin);
        Send(game, trains);
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(22));
        CollectFromTheTrainsPanel(game, trains.Length);
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>Waits until a target has stayed in view for a few seconds, as a player waits for the camera to come to rest.</summary>
    internal static void WaitInView(Driver game, string target)
    {
        var steady = 0;
        for (var tries = 0; steady < 6; tries++)
        {
            Assert.True(tries < 240, $"\"{target}\" never stayed in view");
            steady = game.CanClick(target) ? steady + 1 : 0;
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>Sends the trains at hand to the story's open order.</summary>
    internal static void SendTrains(Driver game)
    {
        game.Click("ScenarioOrderPin");
        game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("Go!"))
            game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
    }

    /// <summary>
    /// Serves a road to Washington from its mine: every train to the mine and its loads collected on the trains panel, then the
    /// order found on the map, its customer heard, and rounds of deliveries, with more from the mine whenever the stock runs out,
    /// before it is finished and collected.
    /// </summary>
    internal static void ServeFromTheMine(Driver game, string mine)
    {
        Mine(game, mine);
        ServeOrder(game, RoadToWashington, _ => Mine(game, mine));
    }

    internal const string RoadToWashington = "road_to_washington_point";

    /// <summary>Presses "Go!" on each named train's card in the open order window.</summary>
    internal static void Send(Driver game, params string[] trains)
    {
        foreach (var train in trains)
        {
            game.Click($"{train} > Go!");
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Presses "Go!" on the card of every train that is free to go, and tells how many went.</summary>
    internal static int SendWhereFree(Driver game)
    {
        var sent = 0;
        for (; sent < 8 && game.CanClick("SendTrain"); sent++)
        {
            game.Click("SendTrain");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        return sent;
    }

    /// <summary>
    /// Clicks through the customer's lines until a control of the window can be pressed: a click while a line types completes it,
    /// the next goes on.
    /// </summary>
    internal static void ReadTheLinesUntil(Driver game, string target)
    {
        for (var i = 0; i < 24 && !game.CanClick(target); i++)
        {
            if (new[] { "DialogueSkipArea", "DialogueContinueArea" }.FirstOrDefault(game.CanClick) is { } area)
                game.Click(area);
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>
    /// Opens the trains panel with the loads home: through the lesson's page where one points at the panel, as a player presses
    /// whatever lies over its button.
    /// </summary>
    private static void OpenTheTrainsPanel(Driver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Click(
            LessonPages.PointedAt(game).Contains(TutorialPointers.TrainsPanel) ? TutorialWindows.PressButton : "trains_title"
        );
    }

    /// <summary>Opens the trains panel and collects as many loads as there are trains home.</summary>
    private static void CollectFromTheTrainsPanel(Driver game, int loads)
    {
        game.Click("trains_title");
        for (var i = 0; i < loads; i++)
        {
            game.Click("Collect");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }
    }

    /// <summary>
    /// Opens a story order by its place on the map, hears out its customer, and sends what is in stock until it is met: whenever
    /// nothing is in stock, <paramref name="fetch"/> brings more. Then it is finished and its rewards collected.
    /// </summary>
    private static void ServeOrder(Driver game, string place, Action<int> fetch)
    {
        for (var rounds = 0; ; rounds++)
        {
            Assert.True(rounds < 40, $"the order at \"{place}\" was never met");
            WaitForTheTrains(game);
            OpenOnTheMap(game, place);
            ReadTheLinesUntil(game, "OrderStartWindow > Close");
            game.Wait("OrderProgress", TimeSpan.FromSeconds(10));
            game.Wait(TimeSpan.FromSeconds(1));
            if (game.CanClick("FinishOrder"))
            {
                game.Click("FinishOrder");
                game.Click("CollectRewards");
                game.Wait(TimeSpan.FromSeconds(2));
                return;
            }
            if (InStock(game) > 0)
            {
                SendWhereFree(game);
                if (game.CanClick("OrderStartWindow > Close"))
                    game.Click("OrderStartWindow > Close");
                continue;
            }
            var wanted = Progress(game);
            game.Click("OrderStartWindow > Close");
            game.Wait(TimeSpan.FromSeconds(1));
            fetch(wanted.Of - wanted.Done);
        }
    }

    /// <summary>How far the open order window says its order is.</summary>
    private static (int Done, int Of) Progress(Driver game)
    {
        var progress = Regex.Match(game.Texts("OrderProgress").Single(), @"^(\d+) / (\d+)$");
        return (
            int.Parse(progress.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(progress.Groups[2].Value, CultureInfo.InvariantCulture)
        );
    }

    /// <summary>What the open order window says is in stock of what its order wants.</summary>
    private static int InStock(Driver game) =>
        game.Texts("OrderStartWindow")
            .Select(text => Regex.Match(text, @"^In stock: (\d+)$"))
            .Where(match => match.Success)
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(0)
            .Single();

    /// <summary>
    /// Leaves the game be, a few seconds at a time as a player who puts the machine down, until every train is home and free, as the
    /// drivers' counter tells.
    /// </summary>
    internal static void WaitForTheTrains(Driver game)
    {
        for (var waited = TimeSpan.Zero; !AllTrainsFree(game); waited += TimeSpan.FromSeconds(5))
        {
            Assert.True(waited < TimeSpan.FromMinutes(5), "the trains never all came home");
            game.Skip(TimeSpan.FromSeconds(5));
        }
    }

    private static bool AllTrainsFree(Driver game) =>
        game.Texts("DriversCounter").Select(text => Regex.Match(text, @"^(\d+) of (\d+) free$")).FirstOrDefault(m => m.Success)
            is { } free
        && free.Groups[1].Value == free.Groups[2].Value;

    /// <summary>Sends every free train from the zoomed-out map to a mine, and collects their loads on the trains panel.</summary>
    internal static void Mine(Driver game, string mine)
    {
        WaitForTheTrains(game);
        OpenOnTheMap(game, mine);
        game.Wait("SendTrain", TimeSpan.FromSeconds(10));
        var sent = SendWhereFree(game);
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        // The panel's summary counts down while a train is out, and marks the loads that wait.
        game.WaitUntil(
            () =>
                game.Texts("TrainsSummary") is var summary
                && summary.Contains("!")
                && !summary.Any(text => text.EndsWith(" s", StringComparison.Ordinal)),
            TimeSpan.FromMinutes(3),
            "the trains to come back"
        );
        OpenTheTrainsPanel(game);
        for (var loads = 0; loads < sent; loads++)
        {
            game.Wait("TrainCards > Collect", TimeSpan.FromSeconds(60));
            game.Click("TrainCards > Collect");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Makes a product in a factory of the station until that much of it is in stock: queues batches while the factory takes them,
    /// collects what is ready, and comes back while they are made.
    /// </summary>
    private static void Produce(Driver game, string factory, string product, int amount, params Action[] supplies)
    {
        for (var visits = 0; ; visits++)
        {
            Assert.True(visits < 60, $"the {factory} never made {amount} {product}");
            ToTheStation(game);
            game.Click(factory);
            game.Wait("FactoryWindow", TimeSpan.FromSeconds(10));
            game.Wait(TimeSpan.FromSeconds(1));
            while (game.CanClick("OutputSlot > Collect"))
            {
                game.Click("OutputSlot > Collect");
                game.Wait(TimeSpan.FromSeconds(1.5));
            }
            var stock = InTheFactory(game, product);
            if (stock >= amount)
                break;
            // Each batch in the queue, the one in the making included, can be cancelled.
            var making = 0;
            while (game.Sees($"QueueSlots > Cancel #{making + 1}"))
                making++;
            var pack = 0;
            List<int> wanting = [];
            while (game.CanClick("MakeProduct"))
            {
                game.Click("MakeProduct");
                game.Wait(TimeSpan.FromSeconds(1));
                // With the queue full, the button opens nothing.
                if (!game.Sees("FactorySelectResPopup"))
                    break;
                pack = Math.Max(pack, PackOf(game));
                wanting = Wanting(game, product);
                if (stock + making * pack >= amount || !game.CanClick($"{product} > Make"))
                {
                    game.Click("FactorySelectResPopup > Close");
                    game.Wait(TimeSpan.FromSeconds(1));
                    break;
                }
                game.Click($"{product} > Make");
                making++;
                game.Wait(TimeSpan.FromSeconds(1));
            }
            game.Click("FactoryWindow > Close");
            if (making == 0)
            {
                // Nothing is in the making for want of what it is made of.
                Assert.True(
                    wanting.Count > 0 && wanting.All(input => input < supplies.Length),
                    $"the {factory} cannot make {product}, and {stock} of the {amount} wanted are in stock"
                );
                game.Wait(TimeSpan.FromSeconds(1));
                ToTheMap(game);
                foreach (var input in wanting)
                    supplies[input]();
                continue;
            }
            // The factory goes on making while the machine sleeps.
            game.Skip(TimeSpan.FromSeconds(30));
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.Click("FactoryWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        ToTheMap(game);
    }

    /// <summary>Which of a recipe's inputs, counted in its card's order, the stock holds too little of for one batch.</summary>
    private static List<int> Wanting(Driver game, string product)
    {
        var card = game.Find($"FactorySelectResPopup > {product}");
        while (card.Name != "RecipeCard")
            card = card.Parent!;
        return
        [
            .. card.GetAllInChildren<Tolvek.Engine.Ui.Text>()
                .Select(text => Regex.Match(text.PlainText.Trim(), @"^(\d+)/(\d+)$"))
                .Where(match => match.Success)
                .Select(
                    (match, input) =>
                        (
                            Input: input,
                            Short: int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
                                < int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
                        )
                )
                .Where(input => input.Short)
                .Select(input => input.Input),
        ];
    }

    /// <summary>How much of a product the open factory window says is in stock.</summary>
    private static int InTheFactory(Driver game, string product) =>
        game.Find($"Recipes > {product}")
            .Parent!.GetAllInChildren<Tolvek.Engine.Ui.Text>()
            .Select(text => text.PlainText.Trim())
            .Where(text => Regex.IsMatch(text, @"^\d+$"))
            .Select(int.Parse)
            .Single();

    /// <summary>How much one batch makes, as the open recipe card says.</summary>
    private static int PackOf(Driver game) =>
        game.Texts("FactorySelectResPopup")
            .Select(text => Regex.Match(text, @"^×(\d+)$"))
            .First(match => match.Success)
            .Groups[1]
            .Value
            is var pack
            ? int.Parse(pack, CultureInfo.InvariantCulture)
            : 0;

    /// <summary>
    /// Zooms out and drags the map until a place on it rests near the middle of the screen, then presses it, as a player looks for a
    /// pin and taps it.
    /// </summary>
    internal static void OpenOnTheMap(Driver game, string place)
    {
        for (var taps = 0; ; taps++)
        {
            LookForOnTheMap(game, place);
            var point = OnTheScreen(place);
            game.Click($"{point.X:0},{point.Y:0}");
            // A tap while the map still settles after the order before is not always taken, and then the player taps again.
            for (var wait = 0; wait < 6 && !OpensTheOrder(game); wait++)
                game.Wait(TimeSpan.FromSeconds(0.5));
            if (OpensTheOrder(game))
                break;
            Assert.True(taps < 3, $"a tap on \"{place}\" opened nothing");
        }
        game.Wait(TimeSpan.FromSeconds(1));
    }

    private static bool OpensTheOrder(Driver game) => game.Sees("OrderStartWindow") || game.Sees("DialogueWindow");

    /// <summary>Zooms out and drags the map until a place on it rests near the middle of the screen.</summary>
    private static void LookForOnTheMap(Driver game, string place)
    {
        AnswerTheNews(game);
        // The window of the order before is closed to see the map.
        if (game.CanClick("OrderStartWindow > Close"))
        {
            game.Click("OrderStartWindow > Close");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        ToTheMap(game);
        game.Wheel(-10);
        var steady = 0;
        Vector2? before = null;
        for (var tries = 0; steady < 3; tries++)
        {
            Assert.True(tries < 60, $"\"{place}\" never came into view");
            game.Wait(TimeSpan.FromSeconds(0.5));
            // What pops up meanwhile, a new level or a new mine, the player answers before touching the map again; a window that
            // keeps covering it is named when the drag fails.
            if (AnswerTheNews(game) || (!game.CanClick("MapTouchSurface") && tries < 40))
            {
                steady = 0;
                before = null;
                continue;
            }
            var at = OnTheScreen(place);
            var offset = new Vector2(640, 360) - at;
            // At the edge of the map it goes no further, and then anywhere clear of the HUD will do.
            var atTheEdge = before is { } last && (last - at).Length() < 5;
            var clear = at is { X: > 200 and < 1080, Y: > 150 and < 560 };
            if (offset.Length() < 150 || (atTheEdge && clear))
            {
                steady++;
                continue;
            }
            Assert.False(atTheEdge, $"\"{place}\" lies beyond the map's edge, at {at}");
            steady = 0;
            before = at;
            offset = Vector2.Clamp(offset, new(-450, -250), new(450, 250));
            // The drag starts where no pin lies on the map, so that it moves the map.
            // Whole pixels, so that a part of a pixel below zero is not written as "-+0".
            var (across, down) = ((int)MathF.Round(offset.X), (int)MathF.Round(offset.Y));
            game.Drag("MapTouchSurface", $"{across:+0;-0;+0},{down:+0;-0;+0}");
        }
    }

    /// <summary>Where a place of the map shows on the screen, counted from the top left.</summary>
    private static Vector2 OnTheScreen(string place)
    {
        var node = Scenes.FindNode(place) ?? throw new InvalidOperationException($"\"{place}\" is not on the map");
        var point = Tolvek.Engine.World.Camera.Main!.WorldToScreenPoint(node.Position);
        return new(point.X, Tolvek.Engine.Ui.Screen.Height - point.Y);
    }

    /// <summary>Takes in what a finished order brings: the level-up windows, a new mine's notice, new drivers.</summary>
    private static void DismissTheNews(Driver game)
    {
        for (var quiet = 0; quiet < 4; )
        {
            game.Wait(TimeSpan.FromSeconds(1));
            quiet = AnswerTheNews(game) ? 0 : quiet + 1;
        }
    }

    /// <summary>Answers the news that shows now, page by page, and tells whether there was any.</summary>
    private static bool AnswerTheNews(Driver game)
    {
        var answered = false;
        for (var pages = 0; pages < 20; pages++)
        {
            var target = new[] { "levelup_continue", "To the map", "NewDriversAvailable > Ok" }.FirstOrDefault(game.CanClick);
            if (target is null)
                break;
            game.Click(target);
            game.Wait(TimeSpan.FromSeconds(1));
            answered = true;
        }
        return answered;
    }
}
