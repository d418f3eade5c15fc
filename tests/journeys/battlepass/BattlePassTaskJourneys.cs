using Quarrin.DataLayer.BattlePass;
using Quarrin.Model.Items;
using Quarrin.Presenters.BattlePass;
using Quarrin.RewardFeature;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The pass's tasks tab by the pointer: its pages follow drags and taps, and each task's "Go" leads to its place.</summary>
public sealed class BattlePassTaskJourneys
{
    /// <summary>
    /// A task's go-to for each kind of place: what the save needs for the task to be open, the tab it stands in, the task, and
    /// the screen the go-to must reach.
    /// </summary>
    private sealed record GoTo(Action<Driver> Prepare, string Tab, string Task, string State, string Shows);

    private static readonly Dictionary<string, GoTo> Places = new()
    {
        ["order"] = new(
            game => StoryProgress.FinishOrdersUpTo(game, "iron_mine_1"),
            "Orders",
            "bp_task_complete_stage_tutorial_iron_mine_2",
            "DeliveryStart",
            "Dig the iron mine"
        ),
        ["mine"] = new(
            game => StoryProgress.FinishOrdersUpTo(game, "iron_mine_1"),
            "Orders",
            "bp_task_mining_tutorial_iron_mine_coal",
            "MiningOrderStart",
            "Coal mine"
        ),
        ["factory"] = new(BuildTheSmeltingPlant, "Station", "bp_task_produce_first_iron", "FactoryWindow", "Iron"),
        ["depot"] = new(_ => { }, "Mining", "bp_task_upgrade_loco_tutorial", "TrainDepotWindow", "OwnedLocomotive"),
        ["shop trains"] = new(
            _ => { },
            "Orders",
            "bp_task_own_loco_tutorial_first_buy",
            "ShopMonetizationWindow_Old",
            "Wooden chest"
        ),
        ["shop parts"] = new(
            _ => { },
            "Mining",
            "bp_task_lootbox_details_tutorial",
            "ShopMonetizationWindow_Old",
            "Small toolbox"
        ),
        ["station store"] = new(_ => { }, "Station", "bp_task_build_houses", "StationStoreWindow", "Station store"),
        ["storage"] = new(_ => { }, "Station", "bp_task_upgrade_storage", "StorageWindow", "StorageWindow"),
    };

    [Journey("order", "mine", "factory", "depot", "shop trains", "shop parts", "station store", "storage")]
    public void EachTasksGoToReachesItsPlace(Driver game, string place)
    {
        var goTo = Places[place];
        BattlePassWindowJourneys.SwitchOn(game);
        goTo.Prepare(game);
        if (goTo.Prepare != Places["depot"].Prepare)
            game.Restart();
        BattlePassWindowJourneys.RevealButton(game);
        OpenTasks(game);
        game.Click(goTo.Tab);
        game.Wait(TimeSpan.FromSeconds(1));
        var button = goTo.Task + " > TaskButton";
        // A task below what one page shows is dragged into view, as a player would.
        for (var drags = 0; !game.CanClick(button); drags++)
        {
            Assert.True(drags < 4, $"the go-to of {goTo.Task} never came into view");
            game.Drag("640,500", "+0,-120");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        Assert.Contains("Go", game.Texts(button));
        game.Click(button);
        var views = game.Resolve<IUiViewSwitchService>();
        game.WaitUntil(
            () => views.CurrentStateId == goTo.State,
            TimeSpan.FromSeconds(20),
            $"the {goTo.State}, not {views.CurrentStateId}"
        );
        game.Wait(goTo.Shows);
        game.Wait(TimeSpan.FromSeconds(1));
        BattlePassWindowJourneys.Shot(game, "goto_" + place.Replace(' ', '_'));
    }

    /// <summary>
    /// A stage's task whose order was finished before the pass began, as for a player who played on before the pass came, is
    /// done at the next start: its button claims the task's points in place of a "Go" that would lead nowhere, and the claim
    /// stays claimed after a restart.
    /// </summary>
    [Journey]
    public void AStageFinishedBeforeThePassIsDoneAndPaysItsPoints(Driver game)
    {
        BattlePassWindowJourneys.SwitchOn(game);
        StoryProgress.FinishOrdersUpTo(game, "iron_mine_2");
        game.Restart();
        BattlePassWindowJourneys.RevealButton(game);
        OpenTasks(game);
        const string task = "bp_task_complete_stage_tutorial_iron_mine_2";
        const string button = task + " > TaskButton";
        game.Wait(button);
        Assert.Contains("Claim", game.Texts(button));
        BattlePassWindowJourneys.Shot(game, "task_done_before_the_pass");
        var pass = game.Resolve<IInventory>().Single<BattlePassItem>();
        var points = pass.Points;
        game.Click(button);
        game.WaitUntil(() => pass.TrackedTasks[task].IsClaimed, TimeSpan.FromSeconds(10), "the task to be claimed");
        game.WaitUntil(() => pass.Points == points + 5, TimeSpan.FromSeconds(10), "the task's five points");
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Contains("Claimed", game.Texts(button));
        game.Press(Key.Escape);
        game.WaitGone("BattlePassWindow");

        // The next start counts the finished order again, and finds the task claimed.
        game.Restart();
        game.Wait("hud_shop");
        var saved = game.Resolve<IInventory>().Single<BattlePassItem>();
        Assert.True(saved.TrackedTasks[task].IsClaimed);
        Assert.Equal(points + 5, saved.Points);
    }

    /// <summary>
    /// A drag that brings the next page nearest turns to it and the tabs follow; a tap on a tab brings its page; a short drag
    /// springs back to the page it started on.
    /// </summary>
    [Journey]
    public void ThePagesFollowDragsAndTheTabsFollowThePages(Driver game)
    {
        BattlePassWindowJourneys.SwitchOn(game);
        BattlePassWindowJourneys.RevealButton(game);
        OpenTasks(game);
        var category = game.Resolve<IBattlePassCategoryTabPresenter>();
        Assert.Equal("BattlePassCategoryOrders", category.CurrentCategory);

        game.Drag("1000,307", "-650,+0");
        game.WaitUntil(() => category.CurrentCategory == "BattlePassCategoryMining", null, "the second page");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.True(Selected(game, 1), "the Mining tab is not selected after the drag");
        Assert.True(game.CanClick("bp_task_upgrade_loco_tutorial > TaskButton"), "the Mining page is not in view");
        BattlePassWindowJourneys.Shot(game, "tasks_dragged");

        game.Drag("900,307", "-60,+0");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal("BattlePassCategoryMining", category.CurrentCategory);
        Assert.True(game.CanClick("bp_task_upgrade_loco_tutorial > TaskButton"), "a short drag left the page");

        game.Click("Trains");
        game.WaitUntil(() => category.CurrentCategory == "BattlePassCategoryTrains", null, "the last page");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.True(Selected(game, 3), "the Trains tab is not selected after its tap");
        game.Drag("300,307", "+650,+0");
        game.WaitUntil(() => category.CurrentCategory == "BattlePassCategoryStation", null, "the page before the last");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.True(Selected(game, 2), "the Station tab is not selected after the drag back");
        Assert.True(game.CanClick("bp_task_build_houses > TaskButton"), "the Station page is not in view");
    }

    /// <summary>
    /// A tab whose every task is claimed says where the pass goes on, in both languages: the next tab that still has a task, and
    /// once the whole pass is done, its rewards.
    /// </summary>
    [Journey]
    public void AnEmptiedTabSaysWhatComesNext(Driver game)
    {
        BattlePassWindowJourneys.SwitchOn(game);
        BattlePassWindowJourneys.RevealButton(game);
        ClaimEveryTask(game, "BattlePassCategoryOrders");
        OpenTasks(game);
        const string next = "WhatComesNext";
        game.Click("Orders");
        game.Wait(next);
        InBothLanguages(
            game,
            "tasks_done_here",
            ["More tasks wait under Mining", "Другие задания ждут на вкладке «Добыча»"],
            next
        );
        game.Press(Key.Escape);
        game.WaitGone("BattlePassWindow");

        foreach (var category in new[] { "BattlePassCategoryMining", "BattlePassCategoryStation", "BattlePassCategoryTrains" })
            ClaimEveryTask(game, category);
        OpenTasks(game);
        game.Click("Trains");
        game.Wait(next);
        InBothLanguages(
            game,
            "tasks_all_done",
            [
                "The other tabs are done too: collect the pass's rewards under Rewards before it ends",
                "На других вкладках тоже всё выполнено: заберите награды пропуска на вкладке «Награды», пока он не закончился",
            ],
            next
        );
    }

    /// <summary>
    /// While the lessons show only some of a tab's tasks, claiming those empties the tab as the player sees it: it says that more
    /// come as the story goes on, rather than leaving its banner alone over an empty list.
    /// </summary>
    [Journey]
    public void ATabEmptiedOfTheTasksTheLessonsShowSaysWhatComesNext(Driver game)
    {
        BattlePassWindowJourneys.SwitchOn(game);
        BattlePassWindowJourneys.RevealButton(game);
        var active = game.Resolve<IBattlePassActivePresenter>();
        active.UnLockWindowState(BattlePassMainWindowState.Main);
        active.UnLockWindowState(BattlePassMainWindowState.Tasks);
        active.UnLockCategory("BattlePassCategoryMining");
        string[] shown =
        [
            "bp_task_own_loco_tutorial_second_buy",
            "bp_task_mining_tutorial_iron_ore",
            "bp_task_complete_stage_road_to_washington_1",
        ];
        var commands = game.Resolve<ICommandsProcessor>();
        foreach (var task in shown)
        {
            active.UnLockTask(task);
            game.Run(commands.Execute(new SetTaskClaimedCommand(task)));
        }
        OpenTasks(game);
        game.Wait("WhatComesNext", TimeSpan.FromSeconds(3));
        InBothLanguages(
            game,
            "tasks_lesson_tab_done",
            ["More tasks open here as the story goes on", "Новые задания откроются здесь по ходу истории"],
            "WhatComesNext"
        );
    }

    /// <summary>
    /// Done tasks claimed a moment apart, as a player taps down the list: every level that their points reach shows its popup, one
    /// after another, also when the window is closed before the bar has counted them, and none shows twice; the header then
    /// stands where the pass is.
    /// </summary>
    [Journey("counted", "closed at once")]
    public void TasksClaimedAMomentApartShowEveryLevelTheyReach(Driver game, string how)
    {
        BattlePassWindowJourneys.SwitchOn(game);
        BattlePassWindowJourneys.RevealButton(game);
        var commands = game.Resolve<ICommandsProcessor>();
        // Level three is reached and the fourth fills, at 10 of its 20 points; the three tasks' 20 points reach level four.
        game.Run(commands.Execute(new AddBattlePassPointsCommand(55)));
        string[] tasks =
        [
            "bp_task_upgrade_loco_tutorial",
            "bp_task_complete_stage_road_to_washington_2",
            "bp_task_lootbox_details_tutorial",
        ];
        foreach (var task in tasks)
            game.Run(commands.Execute(new SetTaskProgressCommand(task, 100)));
        OpenTasks(game);
        game.Click("Mining");
        game.Wait(TimeSpan.FromSeconds(1));
        var seen = new List<string>();
        void ClosePopups(TimeSpan within)
        {
            for (var waited = TimeSpan.Zero; ; waited += TimeSpan.FromSeconds(0.25))
            {
                if (game.CanClick("BattlePassLevelUpPopup > Later"))
                {
                    seen.Add(string.Join("", game.Texts("BattlePassLevelUpPopup > Level")));
                    if (seen.Count == 1)
                        BattlePassWindowJourneys.ShotInBoth(game, $"levelup_after_quick_claims_{how.Replace(' ', '_')}");
                    game.Click("BattlePassLevelUpPopup > Later");
                    game.WaitGone("BattlePassLevelUpPopup");
                    waited = TimeSpan.Zero;
                }
                if (waited >= within)
                    return;
                game.Wait(TimeSpan.FromSeconds(0.25));
            }
        }
        foreach (var task in tasks)
        {
            ClosePopups(TimeSpan.Zero);
            game.Click($"{task} > TaskButton");
            game.Wait(TimeSpan.FromSeconds(how == "counted" ? 2 : 0.3));
        }
        if (how == "closed at once")
        {
            // The window goes while the bar still counts: the levels that the claims reached show at once, for a player who may
            // never open it again, and not again when it opens.
            game.Press(Key.Escape);
            game.WaitGone("BattlePassWindow");
            ClosePopups(TimeSpan.FromSeconds(6));
            Assert.Equal(["4"], seen);
            game.Click("hud_battlepass");
            game.Wait("BattlePassWindow");
        }
        ClosePopups(TimeSpan.FromSeconds(6));
        Assert.Equal(75, game.Resolve<IInventory>().Single<BattlePassItem>().Points);
        Assert.Equal(["4"], seen);
    }

    private static void ClaimEveryTask(Driver game, string category)
    {
        var commands = game.Resolve<ICommandsProcessor>();
        foreach (var task in game.Resolve<IBattlePassTaskPresenter>().GetBattlePassTasks(category).ToList())
            game.Run(commands.Execute(new SetTaskClaimedCommand(task.Id)));
    }

    /// <summary>The texts of a control in English and then in Russian, each pictured.</summary>
    private static void InBothLanguages(Driver game, string name, string[] texts, string control)
    {
        var localization = game.Resolve<ILocalizationService>();
        foreach (var (language, text) in new[] { "English", "Russian" }.Zip(texts))
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.2));
            Assert.Equal([text], game.Texts(control));
            BattlePassWindowJourneys.Shot(game, $"{name}_{language}");
        }
        localization.Locale = "English";
    }

    private static bool Selected(Driver game, int tab) =>
        game.Find("CategoryTabs").Children.Where(child => child.ActiveSelf).ElementAt(tab).Find("Selected")!.ActiveSelf;

    private static void OpenTasks(Driver game)
    {
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        if (game.CanClick("BattlePassTasksTab"))
            game.Click("BattlePassTasksTab");
        game.Wait("TasksContent");
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>The smelting plant bought from the station's store, which opens its first iron's task.</summary>
    private static void BuildTheSmeltingPlant(Driver game)
    {
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddCurrencyCommand("Soft", 900)));
        game.Run(commands.Execute(new AddCurrencyCommand("Level", 3)));
        game.Click("Station");
        game.Click("station_sector_2 > Lot");
        game.Click("Factories > Open");
        game.Click("Smelting plant > Build");
        game.WaitGone("Smelting plant");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("Map");
    }
}
