using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Model.Items;
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The lessons of the story's line with the battle pass, played by the pointer alone.</summary>
internal static class PassLine
{
    /// <summary>Has the coming start play the lessons with the battle pass, whatever the packaged switch says.</summary>
    internal static void PlaysThePassLine(Driver game)
    {
        WithThePass(game);
        game.PlaysTutorial = true;
    }

    /// <summary>Has the coming start run with the battle pass, by a row the server hands out over the packaged one.</summary>
    internal static void WithThePass(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        File.WriteAllText(
            Path.Combine(overrides, "features.json"),
            """[{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "BattlePass", "IsEnabled": true}]"""
        );
    }

    /// <summary>
    /// A week or more after the pass began, its end popup comes at the start: the player collects what it owes, and the pass's button
    /// goes.
    /// </summary>
    internal static void CloseTheEnd(Driver game)
    {
        game.Wait("BattlePassEndPopup", TimeSpan.FromSeconds(90));
        game.Click("CollectEnd");
        game.WaitGone("BattlePassEndPopup");
        game.WaitGone("hud_battlepass");
    }

    /// <summary>
    /// The picture in the language asked for, the lesson's words checked whole and in that language; the journeys read the pages in
    /// English.
    /// </summary>
    internal static void Shot(Driver game, string name, string language = "English")
    {
        var localization = game.Resolve<ILocalizationService>();
        localization.Locale = language;
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture(Path.Combine("passline", $"{name}_{language}"));
        var faults = LessonPages.BubbleFaults(game, $"{name} in {language}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        LessonPages.CheckTheScreen(game);
        // On the smallest screen that the game runs at, the tips still stand whole on it, beside what they name.
        game.Resize(960, 540);
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture(Path.Combine("passline", $"{name}_{language}_960"));
        faults = LessonPages.BubbleFaults(game, $"{name} in {language} at 960x540").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        LessonPages.CheckTheScreen(game);
        game.Resize(1280, 720);
        localization.Locale = "English";
        game.Wait(TimeSpan.FromSeconds(0.3));
    }

    /// <summary>
    /// Every lesson of the line up to the pass's offer, then the daily rewards and the fourth road to Washington, to the market's first
    /// logs, where the plain line's journey goes on alike.
    /// </summary>
    /// <param name="packaged">Plays with the packaged rows as they stand, which switch the pass on, rather than a row over them.</param>
    internal static void PlayToTheMarket(Driver game, bool packaged = false)
    {
        const string language = "English";
        PlayTheFirstTwoLessons(game, packaged);
        PlayThePassIntroduction(game, language);
        PlayTheFirstLocomotive(game, language);
        PlayTheCoalLesson(game, language);
        PlayTheUpgrade(game, language);
        PlayTheFactoryToTheOffer(game, language);

        StoryLine.OpenOnTheMap(game, StoryLine.RoadToWashington);
        StoryLine.ReadTheLinesUntil(game, "Chesapeake > Go!");
        // On this line the daily rewards open once the fourth road to Washington is finished.
        StoryLine.PlayFromTheFourthRoadToTheMarket(
            game,
            () =>
            {
                game.Wait("DailyRewardsWindow > Collect", TimeSpan.FromSeconds(60));
                LessonPages.Finished(game, DailyRewardPhase.PhaseName);
                game.Click("DailyRewardsWindow > Collect");
                game.Click("reward_countable_single > Collect");
                game.Wait("DailyRewardsWindow > Taken");
                game.Click("DailyRewardsWindow > Close");
                game.Wait(TimeSpan.FromSeconds(2));
            }
        );
    }

    /// <summary>The greeting, the coal mine's order and the mining lesson.</summary>
    internal static void PlayTheFirstTwoLessons(Driver game, bool packaged = false)
    {
        if (packaged)
            game.PlaysTutorial = true;
        else
            PlaysThePassLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("To the map");
        LessonPages.Finished(game, BuyMinePhase.PhaseName);
        LessonPages.PlayTheMiningLesson(game);
    }

    /// <summary>
    /// The pass's button with its notice, the window on the orders' tasks, and the first iron-mine order sent and finished; the guide
    /// is asked to tell more before the train is chosen where <paramref name="tellMore"/> is set.
    /// </summary>
    internal static void PlayThePassIntroduction(Driver game, string language, bool tellMore = false)
    {
        game.Wait("BattlePassNewTask", TimeSpan.FromSeconds(30));
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "intro_notice", language);
        // The page takes every click: the pass's button that it talks about, and the settings beside it, look held under it; once
        // the guide points at the pass's button, that one is live again.
        foreach (var button in new[] { "hud_battlepass", "hud_settings" })
            Assert.True(LessonPages.Shade(game.Find(button)) < 0.8f, $"\"{button}\" looks live under the guide's page");
        game.Click("Next");
        game.Wait(TutorialWindows.PressButton, TimeSpan.FromSeconds(10));
        game.Wait(TimeSpan.FromSeconds(0.3));
        Assert.Equal(1f, LessonPages.Shade(game.Find("hud_battlepass")));
        // The page that points takes every other click: the settings still look held.
        Assert.True(LessonPages.Shade(game.Find("hud_settings")) < 0.8f, "\"hud_settings\" looks live beside the pointed pass");
        Shot(game, "intro_pointed", language);
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "intro_task", language);
        game.Click("Next");
        game.WaitGone("BattlePassWindow", TimeSpan.FromSeconds(10));
        LessonPages.Press(game, "iron_mine_1");
        game.Wait(TutorialWindows.MainButton);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "intro_choice", language);
        // The guide's longer Russian words still keep within the order's window, off its title.
        if (language != "Russian")
            Shot(game, "intro_choice", "Russian");
        if (tellMore)
        {
            game.Click(TutorialWindows.AlternativeButton);
            game.Wait(TimeSpan.FromSeconds(0.5));
            // The guide tells of the order's locomotives and their Go! with the window in sight.
            Shot(game, "intro_tell_more", language);
            if (language != "Russian")
                Shot(game, "intro_tell_more", "Russian");
            game.Click(LessonPages.Next(game));
        }
        else
            game.Click(TutorialWindows.MainButton);
        // The pick shows on the card at once, and the guide's page, asked again, says that its main answer sends the train: until
        // that press the train stays.
        game.Wait("Picked", TimeSpan.FromSeconds(2));
        game.Wait("Send the train", TimeSpan.FromSeconds(2));
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.False(
            game.Resolve<DeliveryOrderStep>().IsDeliveryInProcess("iron_mine_1"),
            "the train left before the guide's page was answered"
        );
        var asked = tellMore ? "intro_send_told" : "intro_send";
        Shot(game, asked, language);
        if (tellMore || language != "Russian")
            Shot(game, asked, "Russian");
        game.Click("Send the train");
        // The train delivers; once it is back the guide asks to open the completed order.
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(90));
        Shot(game, "intro_completed", language);
        game.Click(TutorialWindows.MainButton);
        game.Click("FinishOrder");
        game.Wait("Order done!", TimeSpan.FromSeconds(30));
        game.Click("Collect");
        LessonPages.Finished(game, BattlePassPhase.PhaseName);
    }

    /// <summary>
    /// The first task claimed, its points counted up to the level-up popup, level one's free reward collected, the next task shown,
    /// and the shop's box opened for the first locomotive.
    /// </summary>
    internal static void PlayTheFirstLocomotive(Driver game, string language, bool toTheSecondOrder = true)
    {
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        LessonPages.Press(game, "bp_task_complete_stage_tutorial_iron_mine_1");
        game.Wait("BattlePassLevelUpPopup", TimeSpan.FromSeconds(10));
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        LessonPages.AssertTheGuideCoversNothingOf(game, "BattlePassLevelUpPopup", everySize: true);
        Shot(game, "loco_levelup", language);
        game.Click(TutorialWindows.MainButton);
        game.Wait("RewardsContent", TimeSpan.FromSeconds(10));
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        Shot(game, "loco_reward", language);
        game.Click(TutorialWindows.MainButton);
        game.Wait("reward_countable_single", TimeSpan.FromSeconds(10));
        Shot(game, "loco_collected", language);
        game.Click("reward_countable_single > Collect");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "loco_after_collect", language);
        LessonPages.Press(game, TutorialPointers.BattlePassTaskTabButton);
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        Shot(game, "loco_tasks", language);
        LessonPages.NextUntil(game, TutorialWindows.PressButton);
        Shot(game, "loco_shop", language);
        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        LessonPages.Finished(game, "first_locomotive_tutorial_wait_and_collect");
        if (toTheSecondOrder)
            PlayTheSecondIronMineOrder(game, language);
    }

    /// <summary>
    /// The second iron-mine order, with both locomotives: the guide points at its pin, and her hints stand beside the order's window.
    /// </summary>
    internal static void PlayTheSecondIronMineOrder(Driver game, string language)
    {
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, "iron_mine_2");
        LessonPages.Press(game, "iron_mine_2");
        game.Wait("Go!", TimeSpan.FromSeconds(10));
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "loco_hint", language);
        if (language != "Russian")
            Shot(game, "loco_hint", "Russian");
        game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.Sees("One more locomotive is free. Send it too!"))
            Shot(game, "loco_one_more", language);
        if (game.CanClick("Go!"))
            game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        // Both trains are on their way: the guide's words stand clear of the window, which the player closes.
        Shot(game, "loco_both_sent", language);
        Assert.True(game.CanClick("OrderStartWindow > Close"), "the order's Close is covered once both trains have left");
        game.Click("OrderStartWindow > Close");
        // With all that it asked for, the guide points at the order's pin to complete it: before the orders' list opens at level 4,
        // the pin is the only way to it.
        StoryLine.WaitForTheTrains(game);
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, "iron_mine_2");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "loco_order_full", language);
        LessonPages.Press(game, "iron_mine_2");
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Click("Continue");
        LessonPages.Finished(game, BuyFirstLocomotivePhase.PhaseName);
    }

    /// <summary>
    /// The third iron-mine order wants coal from the coal mine: the guide sends the player to the mine, and back to the order once there
    /// is enough; the pass's tasks for it are highlighted meanwhile. Then the second box, which the player opens alone.
    /// </summary>
    /// <param name="toTheFirstCoal">Stops once the first coal is on its way to the order.</param>
    /// <param name="pressWhileTouring">Presses the guide's page on the pass's button while the camera still tours the new mine.</param>
    internal static void PlayTheCoalLesson(
        Driver game,
        string language,
        bool toTheFirstCoal = false,
        bool pressWhileTouring = false
    )
    {
        // The guide points at the new order's pin at once.
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, "iron_mine_3");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "coal_order_pin", language);
        LessonPages.Press(game, "iron_mine_3");
        game.Wait("The iron mine wants more coal than you have in stock.", TimeSpan.FromSeconds(30));
        Shot(game, "coal_short", language);
        if (language != "Russian")
            Shot(game, "coal_short", "Russian");
        LessonPages.AssertTheGuideCoversNothingOf(game, "OrderStartWindow");
        game.Click("Next");
        game.Click("Next");
        game.Wait(TimeSpan.FromSeconds(0.5));
        LessonPages.CheckTheScreen(game);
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
        StoryLine.WaitInView(game, "DeliveryTutorialButton");
        game.Click("DeliveryTutorialButton");
        game.Wait("You have enough coal. Back to the iron mine's order!", TimeSpan.FromSeconds(30));
        game.Click("TutorialPress");
        game.Wait("There is enough coal now. Send a free train with it.", TimeSpan.FromSeconds(30));
        game.Wait(TimeSpan.FromSeconds(0.5));
        LessonPages.CheckTheScreen(game);
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Old Faithful > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        if (toTheFirstCoal)
            return;
        // Coal is left for one more round: the camera comes back to the button over the coal mine that leads to the order.
        game.Wait(TimeSpan.FromSeconds(25));
        StoryLine.WaitInView(game, "DeliveryTutorialButton");
        game.Click("DeliveryTutorialButton");
        game.Click("TutorialPress");
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Old Faithful > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        // With all its coal, the guide points at the order's pin to complete it.
        StoryLine.WaitForTheTrains(game);
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, "iron_mine_3");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "coal_order_full", language);
        LessonPages.Press(game, "iron_mine_3");
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Wait("A mine has opened", TimeSpan.FromSeconds(30));
        game.Click("To the map");
        // The iron-ore mine has opened, and with two locomotives the road to Washington waits for a third: while the camera shows
        // what the order has opened, the guide points at once at the pass's button, and in the pass at the locomotive task's
        // go-to, which leads to the shop.
        LessonPages.PointsWithinTwoSeconds(game, TutorialPointers.BattlePassHudButton);
        game.Picture(Path.Combine("passline", "coal_pass_touring"));
        if (pressWhileTouring)
        {
            // Her page answers its press at once, though the camera still shows the new mine.
            LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
            game.Wait("BattlePassWindow", TimeSpan.FromSeconds(2));
            game.Picture(Path.Combine("passline", "coal_pass_pressed_touring"));
            LessonPages.Finished(game, MiningAndDeliveryPhase.PhaseName);
            game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
            LessonPages.PointsWithinTwoSeconds(game, "bp_task_own_loco_tutorial_second_buy");
            return;
        }
        LessonPages.Finished(game, MiningAndDeliveryPhase.PhaseName);
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, TutorialPointers.BattlePassHudButton);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "coal_pass", language);
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        const string task = "bp_task_own_loco_tutorial_second_buy";
        LessonPages.PointsWithinTwoSeconds(game, task);
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "coal_pass_task", language);

        // The second locomotive: the player picks the box in the shop, and the lesson takes the press of its buy button.
        game.Click($"{task} > TaskButton");
        game.Wait("shop_tab_trains", TimeSpan.FromSeconds(10));
        game.Click("Wooden chest > PriceButton");
        game.Wait("RouletteTutorialButton", TimeSpan.FromSeconds(10));
        game.Click("RouletteTutorialButton");
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        game.Click("Collect");
        LessonPages.Finished(game, BuySecondLocomotivePhase.PhaseName);
        game.Click("locomotive_chest_baltimore > Close");
        game.Click("ShopMonetizationWindow_Old > Close");
        // The shop was opened from the pass, which it goes back to: the locomotive task is done there, ready to claim.
        game.Wait("bp_task_own_loco_tutorial_second_buy > Completed", TimeSpan.FromSeconds(10));
        game.Click("BattlePassWindow > Close");
        game.Wait("Shop", TimeSpan.FromSeconds(30));
        Shot(game, "coal_done", language);
    }

    /// <summary>
    /// The first road to Washington, with the pass's tasks highlighted in turn; then the upgrade task's go-to leads to the depot, where
    /// the guide has a locomotive picked and upgraded.
    /// </summary>
    internal static void PlayTheUpgrade(Driver game, string language)
    {
        PlayToTheUpgradeTask(game, language);
        const string goTo = "bp_task_upgrade_loco_tutorial > BattlePassGoToTutorialButton";
        game.Click(goTo);
        LessonPages.Press(game, TutorialPointers.Depot);
        game.Wait("Pick the locomotive you want to upgrade.", TimeSpan.FromSeconds(10));
        Shot(game, "upgrade_pick", language);
        // The Russian words are longer, and still find room within the depot's window.
        Shot(game, "upgrade_pick", "Russian");
        game.Click("Old Faithful");
        LessonPages.Press(game, TutorialPointers.LocomotiveUpgrade);
        game.WaitUntil(
            () => game.Resolve<ITutorialAdapter>()[Constants.LocomotiveUpgradePhase.UpgradeTrainUpgrade],
            TimeSpan.FromSeconds(30),
            "the upgrade"
        );
        // The upgrade done, the guide says what comes next while the depot's windows stand, and points at the way back to the map.
        const string next = "Your locomotive is upgraded: it carries more now.*";
        game.Wait(next, TimeSpan.FromSeconds(2));
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "upgrade_done", language);
        if (language != "Russian")
            Shot(game, "upgrade_done", "Russian");
        LessonPages.Press(game, TutorialPointers.LocomotiveBack);
        game.WaitGone(next, TimeSpan.FromSeconds(2));
        LessonPages.WaitForTheMap(game);
        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// The first road to Washington, with the pass's tasks highlighted in turn, up to the pass open on its mining tasks, where the
    /// guide says that the upgrade task leads to the depot.
    /// </summary>
    internal static void PlayToTheUpgradeTask(Driver game, string language)
    {
        // Before the orders' list opens the road's order is found by its pin alone, and the guide points at it whenever there is
        // something to do for it: at once, to hear it out; once the iron ore that it wants is in stock; once it has it all.
        const string road = "road_to_washington_1";
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, road);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "road_order_pin", language);
        LessonPages.Press(game, road);
        StoryLine.ReadTheLinesUntil(game, "GetMore");
        game.Click("GetMore");
        game.Click("Go there");
        game.Click("Chesapeake > Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(22));
        game.Click("trains_title");
        game.Click("Chesapeake > Collect");
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, road);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "road_order_send", language);
        LessonPages.Press(game, road);
        StoryLine.ReadTheLinesUntil(game, "Chesapeake > Go!");
        StoryLine.Send(game, "Chesapeake", "Blue Heron", "Old Faithful");
        game.Click("OrderStartWindow > Close");
        // The order has all it asked for on its way, but it cannot be completed before the trains are there: the guide says nothing
        // of it meanwhile.
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain(road, LessonPages.PointedAt(game));
        StoryLine.WaitForTheTrains(game);
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, road);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "road_order_full", language);
        LessonPages.Press(game, road);
        game.Click("FinishOrder");
        game.Click("CollectRewards");
        game.Click("Continue");
        game.Click("NewDriversAvailable > Ok");
        LessonPages.Finished(game, RoadToWashingtonPhase.PhaseName);

        // The guide points at the pass's button at once; in the pass she shows the upgrade task, whose go-to leads to the depot.
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, TutorialPointers.BattlePassHudButton);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "upgrade_lit", language);
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        LessonPages.PointsWithinTwoSeconds(game, "bp_task_upgrade_loco_tutorial");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "upgrade_task", language);
    }

    /// <summary>
    /// A road to Washington before the orders' list opens, found by its pin alone: the guide points at it at once, to hear it out;
    /// then whenever what it wants is in stock, and once it has it all. Whenever she points nowhere, the trains fetch more from the
    /// mine.
    /// </summary>
    private static void ServeTheRoad(Driver game, string road, string mine, string language)
    {
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, road);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, road + "_pin", language);
        LessonPages.Press(game, road);
        StoryLine.ReadTheLinesUntil(game, "OrderStartWindow > Close");
        // What is in stock already goes at once.
        game.Wait("OrderProgress", TimeSpan.FromSeconds(10));
        game.Wait(TimeSpan.FromSeconds(1));
        StoryLine.SendWhereFree(game);
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        for (var rounds = 0; ; rounds++)
        {
            Assert.True(rounds < 30, $"\"{road}\" was never met");
            StoryLine.WaitForTheTrains(game);
            LessonPages.WaitForTheMap(game);
            if (!PointsAtSoon(game, road))
            {
                StoryLine.Mine(game, mine);
                continue;
            }
            LessonPages.Press(game, road);
            game.Wait("OrderProgress", TimeSpan.FromSeconds(10));
            game.Wait(TimeSpan.FromSeconds(1));
            if (game.CanClick("FinishOrder"))
            {
                game.Click("FinishOrder");
                game.Click("CollectRewards");
                game.Wait(TimeSpan.FromSeconds(2));
                return;
            }
            StoryLine.SendWhereFree(game);
            if (game.CanClick("OrderStartWindow > Close"))
                game.Click("OrderStartWindow > Close");
        }
    }

    /// <summary>
    /// Whether the lesson points at the control soon: a lead that the player did not follow comes again only after the map was left
    /// to him a while.
    /// </summary>
    private static bool PointsAtSoon(Driver game, string control)
    {
        for (var i = 0; i < 100; i++)
        {
            if (LessonPages.PointedAt(game).Contains(control))
                return true;
            game.Wait(TimeSpan.FromSeconds(0.25));
        }
        return LessonPages.PointedAt(game).Contains(control);
    }

    /// <summary>
    /// The second and third roads to Washington, which bring level 4; the smelting plant built on the station and its first iron made,
    /// boosted and collected; then the pass opens in full, its countdown runs, and its window shows the offer.
    /// </summary>
    internal static void PlayTheFactoryToTheOffer(Driver game, string language)
    {
        ServeTheRoad(game, "road_to_washington_2", "Coal_resource", language);
        LessonPages.Finished(game, LocomotiveUpgradePhase.PhaseName);
        ServeTheRoad(game, "road_to_washington_3", "IronOre_resource", language);
        game.Wait("Level up!", TimeSpan.FromSeconds(30));
        game.Wait("levelup_continue", TimeSpan.FromSeconds(30));
        for (var i = 0; i < 8 && game.CanClick("levelup_continue"); i++)
        {
            game.Click("levelup_continue");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.Wait("LevelMedallion");
        Assert.Equal(["4"], game.Texts("LevelMedallion"));

        // The station opens, and the guide points at its button at once; inside it she leads to the sector, the store's factories and
        // the smelting plant.
        LessonPages.PointsWithinTwoSeconds(game, TutorialPointers.Station);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "factory_station", language);
        LessonPages.Press(game, TutorialPointers.Station);
        LessonPages.Press(game, "station_sector_2");
        LessonPages.Press(game, TutorialPointers.StoreFactories);
        LessonPages.Press(game, TutorialPointers.Build("smelting_plant_building"));
        LessonPages.TalkedThrough(game, FactoryOnStationPhase.PhaseName);

        LessonPages.Press(game, "station_sector_2");
        LessonPages.Press(game, TutorialPointers.FactoryQueueSlot);
        LessonPages.Press(game, TutorialPointers.Recipe("Iron"));
        LessonPages.Press(game, TutorialPointers.FactoryFinishNow);
        LessonPages.Press(game, TutorialPointers.FactoryOutputSlot);
        LessonPages.Press(game, TutorialPointers.FactoryClose);

        // The pass in full: its countdown of seven days on the rewards, then its offer at the test store's price.
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(30));
        game.Wait("Next", TimeSpan.FromSeconds(10));
        Shot(game, "offer_timer", language);
        Assert.Contains(game.Texts("BattlePassTimer"), text => text.Contains('7') || text.Contains('6'));
        game.Click("Next");
        game.Wait("OfferContent", TimeSpan.FromSeconds(10));
        game.Wait("Next", TimeSpan.FromSeconds(10));
        Shot(game, "offer", language);
        game.Click("Next");
        LessonPages.Finished(game, ResourceProductionPhase.PhaseName);
        game.Wait("$4.99", TimeSpan.FromSeconds(10));
        game.Click("BattlePassWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Map");
        game.Wait(TimeSpan.FromSeconds(2));
    }
}

/// <summary>The story on the line with the battle pass, from the first train, played by the pointer alone.</summary>
public sealed class PassLineJourneys
{
    /// <summary>
    /// A new player on the line with the battle pass from the first train to New York: no lesson finds its
    /// goal already reached, and after a restart every button that the lessons opened is there, the pass's among them.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void ANewPlayerPlaysThePassLineToNewYork(Driver game)
    {
        PassLine.PlayToTheMarket(game);
        StoryLine.PlayToLevelSeven(game);
        StoryLine.PlayToNewYork(game);
        Assert.DoesNotContain(
            game.Logged.Entries,
            entry =>
                entry.Message.StartsWith("[ANALYTICS] tutorial", StringComparison.Ordinal)
                && entry.Message.Contains("\"step_name\":\"skip_")
        );
        LessonPages.RestartedWithEveryButton(game, stationLessonsPlayed: true);
        Assert.True(game.CanClick("hud_battlepass"), "the pass's button is not there after the lessons");
    }

    /// <summary>
    /// A start while the second iron-mine order waits for its trains, wherever the camera was left: within two seconds of the map the
    /// guide points at the order's pin, and the order is served as before.
    /// </summary>
    [Journey]
    public void AStartInTheSecondIronMineOrderPointsAtItsPin(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English", toTheSecondOrder: false);
        game.Run(
            game.Resolve<Quarrin.CameraModule.States.IGameplayCameraState>()
                .ActivateUnfocusState(new Quarrin.CameraModule.States.StatesData.TargetFocusData("game_station"))
        );
        game.Wait(TimeSpan.FromSeconds(1));
        game.Restart();
        PassLine.PlayTheSecondIronMineOrder(game, "English");
    }

    /// <summary>
    /// The trains panel open on the road to Washington's loads: the iron ore that the first Collect puts in stock is a reason to go to
    /// the road, but the guide leaves the panel to the player, who collects the other loads; once it closes she points at the road's pin.
    /// </summary>
    [Journey]
    public void TheRoadsLeadWaitsForTheOpenTrainsPanel(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English");
        PassLine.PlayTheCoalLesson(game, "English");
        const string road = "road_to_washington_1";
        LessonPages.WaitForTheMap(game);
        LessonPages.Press(game, road);
        StoryLine.ReadTheLinesUntil(game, "GetMore");
        game.Click("GetMore");
        game.Click("Go there");
        game.Wait("SendTrain", TimeSpan.FromSeconds(10));
        var sent = StoryLine.SendWhereFree(game);
        Assert.True(sent >= 2, $"{sent} trains went to the mine");
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.WaitUntil(
            () =>
                game.Texts("TrainsSummary") is var summary
                && summary.Contains("!")
                && !summary.Any(text => text.EndsWith(" s", StringComparison.Ordinal)),
            TimeSpan.FromMinutes(3),
            "the trains to come back"
        );
        game.Click("trains_title");
        game.Click("TrainCards > Collect");
        for (var i = 1; i < sent; i++)
        {
            game.Wait(TimeSpan.FromSeconds(2.5));
            Assert.True(
                LessonPages.PointedAt(game).Count == 0,
                $"a lesson page points at {string.Join(", ", LessonPages.PointedAt(game))} over the open trains panel"
            );
            if (i == 1)
                foreach (var language in new[] { "English", "Russian" })
                    PassLine.Shot(game, "road_panel_open", language);
            game.Click("TrainCards > Collect");
        }
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        LessonPages.PointsWithinTwoSeconds(game, road);
        game.Wait(TimeSpan.FromSeconds(0.5));
        foreach (var language in new[] { "English", "Russian" })
            PassLine.Shot(game, "road_panel_closed", language);
        LessonPages.Press(game, road);
        game.Wait("OrderStartWindow", TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// "Tell me more" before the iron mine's first train: the guide explains, picks the train, and tells once more, now with the
    /// answer that sends it.
    /// </summary>
    [Journey]
    public void AfterTellMeMoreTheGuidesAnswerSendsThePickedTrain(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English", tellMore: true);
    }

    /// <summary>
    /// The first task claimed by the player in the moment after the lesson has looked at it and before its page for the claim: the
    /// lesson claims nothing again, says nothing of a refusal, and goes on to level one's free reward.
    /// </summary>
    [Journey]
    public void AFirstTaskClaimedBeforeTheLessonsClaimLeavesTheLessonGoingOn(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        LessonPages.PointsWithinTwoSeconds(game, TutorialPointers.BattlePassHudButton);
        // Claimed as the task card's own press claims it.
        var task = game.Resolve<TutorialConfigService>().BP_Task_tutorial_iron_mine_1;
        game.Run(game.Resolve<IBattlePassRewardPresenter>().ClaimTask(task));
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        game.Wait("RewardsContent", TimeSpan.FromSeconds(10));
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        game.ExpectNo("These points have already been claimed.");
        game.Click(TutorialWindows.MainButton);
        game.Wait("reward_countable_single", TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// A start that finds coal already on its way to the iron mine's third order: the guide points at the order as one that still wants
    /// coal, not as a new one.
    /// </summary>
    [Journey]
    public void AStartInTheCoalLessonLeadsToTheOrderAsItStands(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English");
        PassLine.PlayTheCoalLesson(game, "English", toTheFirstCoal: true);
        game.Restart();
        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, "iron_mine_3");
        game.Wait("The iron mine's order still wants coal. Open it.");
        game.ExpectNo("The iron mine has a new order. Open it.");
        game.Wait(TimeSpan.FromSeconds(0.5));
        foreach (var language in new[] { "English", "Russian" })
            PassLine.Shot(game, "coal_order_under_way", language);
        LessonPages.Press(game, "iron_mine_3");
        game.Wait("OrderStartWindow", TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// The upgrade done and every train sent to the coal mine, the game closed while they travel: at the next start the guide points
    /// within two seconds at the trains panel, whose loads are all that can be done for the road; once they are in, at the road's
    /// pin, saying no more of the stock than is true.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void AStartWithTheLoadsHomePointsAtTheTrainsPanelThenAtTheRoad(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English");
        PassLine.PlayTheCoalLesson(game, "English");
        PassLine.PlayTheUpgrade(game, "English");
        const string road = "road_to_washington_2";
        LessonPages.WaitForTheMap(game);
        LessonPages.Press(game, road);
        StoryLine.ReadTheLinesUntil(game, "OrderStartWindow > Close");
        game.Wait(TimeSpan.FromSeconds(1));
        StoryLine.SendWhereFree(game);
        game.Click("OrderStartWindow > Close");
        StoryLine.WaitForTheTrains(game);
        LessonPages.WaitForTheMap(game);
        game.Wait(TimeSpan.FromSeconds(2));
        StoryLine.OpenOnTheMap(game, "Coal_resource");
        game.Wait("SendTrain", TimeSpan.FromSeconds(10));
        Assert.Equal(3, StoryLine.SendWhereFree(game));
        if (game.CanClick("OrderStartWindow > Close"))
            game.Click("OrderStartWindow > Close");
        game.Restart(away: TimeSpan.FromMinutes(10));

        LessonPages.WaitForTheMap(game);
        LessonPages.PointsWithinTwoSeconds(game, TutorialPointers.TrainsPanel);
        game.Wait(TimeSpan.FromSeconds(0.5));
        foreach (var language in new[] { "English", "Russian" })
            PassLine.Shot(game, "road_collect", language);
        LessonPages.Press(game, TutorialPointers.TrainsPanel);
        for (var i = 0; i < 3; i++)
        {
            game.Click("TrainCards > Collect");
            game.Wait(TimeSpan.FromSeconds(2.5));
        }
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        LessonPages.PointsWithinTwoSeconds(game, road);
        game.Wait("The road's order can use what is in stock. Open it and send a free train.");
        game.Wait(TimeSpan.FromSeconds(0.5));
        foreach (var language in new[] { "English", "Russian" })
            PassLine.Shot(game, "road_send_some", language);
    }

    /// <summary>
    /// After the coal lesson's order the camera shows the mine that it opened: a press of the guide's page on the pass's button
    /// meanwhile opens the pass at once, where she goes on to the locomotive task.
    /// </summary>
    [Journey]
    public void ThePassPagesPressWhileTheCameraToursOpensThePass(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English");
        PassLine.PlayTheCoalLesson(game, "English", pressWhileTouring: true);
    }

    [Journey("English", "Russian")]
    public void ThePassComesInWithItsNoticeAndItsFirstTaskIsTheIronMine(Driver game, string language)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, language);
        PassLine.PlayTheFirstLocomotive(game, language);
        PassLine.PlayTheCoalLesson(game, language);
        PassLine.PlayTheUpgrade(game, language);
        PassLine.PlayTheFactoryToTheOffer(game, language);
    }
}

/// <summary>The end of the pass that the production lesson starts.</summary>
public sealed class PassEndJourneys
{
    /// <summary>
    /// The lessons passed on the line with the pass start the pass's week; past it, in play or at a start, its end popup shows once,
    /// closing it settles the pass and its button goes, and no later start shows it again.
    /// </summary>
    [Journey("in play", "at a start")]
    public void AWeekAfterTheProductionLessonThePassEndsOnce(Driver game, string when)
    {
        PassLine.WithThePass(game);
        game.Wait("hud_battlepass", TimeSpan.FromSeconds(60));
        Assert.True(game.Resolve<Quarrin.Adapters.Core.IFeaturesAdapter>().IsBattlePassEnabled, "the pass is off");
        if (when == "in play")
            game.Skip(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1));
        else
            game.Restart(away: TimeSpan.FromDays(8));
        game.Wait("BattlePassEndPopup", TimeSpan.FromSeconds(60));
        PassLine.Shot(game, "end_" + when.Replace(' ', '_'));
        game.Click("CollectEnd");
        game.WaitGone("BattlePassEndPopup");
        game.WaitGone("hud_battlepass");
        Assert.True(game.Resolve<IInventory>().Get<BattlePassItem>().Single().IsEnded);
        game.Restart();
        game.Wait("hud_shop", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("BattlePassEndPopup");
        game.ExpectNo("hud_battlepass");
    }
}
