using Quarrin.Adapters.Core;
using Quarrin.Adapters.Expansion;
using Quarrin.DataLayer.BattlePass;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api.Common;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Platform;

namespace Quarrin.Tests.Game.BattlePass;

/// <summary>
/// xUnit builds a new instance for each test and each theory case, so points, claims and recorded
/// calls do not carry over from one to the next.
/// </summary>
public sealed class BattlePassTests : IDisposable
{
    /// <summary>
    /// One opened box completes this task, and claiming it pays 5 points; several expected values
    /// below rest on that 5.
    /// </summary>
    private const string BoxTask = "bp_task_lootbox_details_tutorial";

    private readonly GameFixture _game;
    private readonly IBattlePassEventHandler _presenter = Inert.Create<IBattlePassEventHandler>();
    private readonly IBattlePassAdapterAnalytics _analytics = Inert.Create<IBattlePassAdapterAnalytics>();
    private readonly IExpansionGameTaskEventHandler _quests = Inert.Create<IExpansionGameTaskEventHandler>();
    /// <summary>
    /// Assigned inside the bind callback, not by an initializer, because the wrapper needs the
    /// container's own command processor. Tests may read it once the fixture has been built.
    /// </summary>
    private StatesAfterCommands<(bool Claimed, int Points)> _states = null!;

    /// <summary>
    /// The extra row adds a capacity task that wants two locomotives of one rarity at one capacity.
    /// Its id, "capacity", lacks the "bp_task_" prefix, which lets the packaged-pass test filter it
    /// out.
    /// </summary>
    public BattlePassTests() =>
        _game = new(
            rows: GameFixture
                .Rows<FeatureConfig>("""{"Id": "BattlePass", "IsEnabled": true}""")
                .Concat(
                    GameFixture.Rows<BattlePassUpgradeLocomotiveCapacityTaskConfig>(
                        """{"Id": "capacity", "NumberOfLocomotives": 2, "TargetRarities": "Rare", "TargetCapacity": 30, "Reward": "BattlePassPoints=5"}"""
                    )
                ),
            bind: container =>
            {
                container.Replace(_presenter);
                container.Replace(_analytics);
                container.Replace(_quests);
                // The inner Resolve is evaluated before Replace runs, so the wrapper receives the
                // processor registered until then and not itself. Swapping that order would leave
                // it nothing to pass commands on to.
                container.Replace<ICommandsProcessor>(
                    _states = new(
                        container.Resolve<ICommandsProcessor>(),
                        () =>
                        {
                            // The inventory is resolved anew each time a state is read, so the
                            // tuple shows the pass as it stands at that moment. A task with no
                            // tracked entry yet reads as unclaimed.
                            var pass = container.Resolve<IInventory>().Single<BattlePassItem>();
                            return (pass.TrackedTasks.GetValueOrDefault(BoxTask)?.IsClaimed ?? false, pass.Points);
                        }
                    )
                );
            }
        );

    /// <summary>
    /// These properties ask the fixture at each use instead of keeping a reference, so a test that
    /// calls Restart does not go on reading an object fetched before it.
    /// </summary>
    private IBattlePassAdapter Pass => _game.Get<IBattlePassAdapter>();
    private IBattlePassRewardAdapter Rewards => _game.Get<IBattlePassRewardAdapter>();
    private IGameTaskAction Events => _game.Get<IGameTaskAction>();
    private BattlePassItem Saved => _game.Inventory.Single<BattlePassItem>();
    private List<UnclaimedRewardItem> Queued => _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Opening_a_box_completes_its_task_which_is_announced_and_paid_once()
    {
        List<string> announced = [];
        using var subscription = BattlePassCustomEvents.OnTaskCompleted.Subscribe(task => announced.Add(task.Id));
        // A known task that is not done and an unknown id are refused with different exception
        // types, and neither refusal may change the points checked at the end.
        Refused<InvalidOperationException>(Rewards.ClaimTask(BoxTask));
        Refused<ArgumentException>(Rewards.ClaimTask("no_such_task"));
        // Starting at 5 makes the task's 5 points land exactly on 10, the threshold of level 1, so
        // the claim also has to produce a level-up.
        AddPoints(5);

        Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        // The second box finds the task already complete; a repeated announcement would show up as
        // a second entry in the list.
        Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        Assert.Equal([BoxTask], announced);
        Assert.Equal(1, Pass.GetReadyToClaimTaskCount());

        Run(Rewards.ClaimAllAvailableTasks());
        // Restarting between the claim and the repeated claim shows that the claimed mark is kept
        // in the save and not just in memory.
        _game.Restart();
        Refused<InvalidOperationException>(Rewards.ClaimTask(BoxTask));

        Assert.Equal(10, Saved.Points);
        Assert.Equal(0, Pass.GetReadyToClaimTaskCount());
        // The 5 points added by command leave no call here; the claim gives one experience call
        // and one level-up. The claim refused after the restart adds nothing.
        Assert.Equal([$"SendBattlePassGetExp 0 {BoxTask} 5", "SendBattlePassLevelUp bp_baltimore 1"], Calls(_analytics));
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// A save taken between two steps of a claim, and a kill after it, would keep a task claimed and unpaid: the claim is one
    /// step, which refuses a task not done or claimed before with the reason that the player reads.
    /// </summary>
    [Fact]
    public void A_task_is_marked_claimed_and_its_points_paid_in_one_step_that_refuses_both_together()
    {
        // The provider takes the task's entity, while the reward adapter takes its id. Both routes
        // are tried below and must give the same refusal.
        var rewards = _game.Get<IBattlePassRewardsProvider>();
        var task = _game.Get<IBattlePassTaskAdapter>().GetTaskModel(BoxTask)!;
        Assert.Equal("bp_refused_task_not_done", RefusalOf(rewards.ClaimTask(task.Entity)));
        Run(_game.Get<IBattlePassTaskEntityHandler>().SetTaskProgress(BoxTask, task.RequiredProgress));
        // Setting the progress may itself run commands, so the list is emptied to leave the states
        // that follow the claim alone.
        _states.States.Clear();

        Run(Rewards.ClaimTask(BoxTask));
        // One entry means one command did both. Marking and paying in two commands would leave an
        // intermediate state such as (true, 0) before (true, 5), which a save could catch.
        Assert.Equal([(true, 5)], _states.States);

        Assert.Equal("bp_refused_task_claimed", RefusalOf(rewards.ClaimTask(task.Entity)));
        Assert.Equal("bp_refused_task_claimed", RefusalOf(Rewards.ClaimTask(BoxTask)));
        // The two refused claims add no state, so neither got as far as a completed command.
        Assert.Equal([(true, 5)], _states.States);
        Assert.Equal(5, Saved.Points);
        // Task points go straight onto the pass; they are not queued as an unclaimed reward the
        // way level rewards are.
        Assert.Empty(Queued);
        // One logged error for each of the three refusals: one for the task not done and two for
        // the task already claimed.
        Assert.Equal(3, _game.Engine.TakeErrors().Length);
    }

    [Fact]
    public void Events_advance_the_tasks_that_they_match_and_no_others()
    {
        // The amounts differ from call to call so that a wrong match shows in the totals: coal
        // must read 7, not 507, and planks 40, not 45.
        Run(Events.HandleMineResource("Soft", 500));
        Run(Events.HandleMineResource("Coal", 7));
        Run(Events.HandleProduction("IronMill", "Iron", 5));
        Run(Events.HandleProduction("WoodFactory", "Planks", 40));
        Run(Events.HandleCompleteDelivery("iron_mine_2"));
        Run(Events.HandleCompleteOrderOfGroup("harbour"));
        Run(Events.HandleStorageLevelUp("Storage_2"));
        Run(Events.BuildFactory("iron_mill_building"));
        Run(Events.BuildBuildings("any_house"));
        Run(Events.HandleLocomotiveUpgradeLevel("Epic", 9));
        // Of these three calls just one counts, leaving "capacity" at 1/2: the row asks for Rare
        // at 30, so neither the later step to 35 nor the Epic locomotive adds to it.
        Run(Events.HandleLocomotiveUpgradeCapacity("Rare", 30));
        Run(Events.HandleLocomotiveUpgradeCapacity("Rare", 35));
        Run(Events.HandleLocomotiveUpgradeCapacity("Epic", 30));

        // The order is part of the check, since the list is compared with GetAllTaskModels as it
        // comes. The two own_loco lines need no event: their progress is the depot's count, which
        // starts at one locomotive.
        string[] expected =
        [
            "bp_task_complete_stage_tutorial_iron_mine_2 1/1",
            "bp_task_complete_group_harbour 1/4",
            "bp_task_mining_tutorial_iron_mine_coal 7/20",
            "bp_task_mining_market 1/5",
            "bp_task_produce_planks 40/80",
            "capacity 1/2",
            "bp_task_upgrade_loco_tutorial 1/1",
            "bp_task_upgrade_locos 1/6",
            "bp_task_own_loco_tutorial_first_buy 1/2",
            "bp_task_own_loco_tutorial_second_buy 1/3",
            "bp_task_build_houses 1/2",
            "bp_task_build_iron_mill 1/1",
            "bp_task_upgrade_storage 1/1",
        ];
        var started = _game.Get<IBattlePassTaskAdapter>().GetAllTaskModels().Where(task => task.Progress > 0);
        Assert.Equal(expected, started.Select(task => $"{task.Id} {task.Progress}/{task.RequiredProgress}"));
        // The same events also feed the quests handler, but not one for one: thirteen calls above
        // give five calls there.
        Assert.Equal(5, Calls(_quests).Length);
    }

    [Fact]
    public void What_the_game_held_before_the_pass_counts_once_towards_the_tasks_whose_events_came_then()
    {
        // The assertions below refer to these tasks by position, so a reordering here has to be
        // carried through to the indexes and the expected list.
        string[] ids =
        [
            "bp_task_complete_stage_tutorial_iron_mine_2",
            "bp_task_complete_stage_tutorial_iron_mine_1",
            "bp_task_complete_group_harbour",
            "bp_task_complete_group_market",
            "bp_task_complete_group_lumber_camp",
            "bp_task_upgrade_storage",
            "bp_task_build_iron_mill",
            "bp_task_build_factory_tutorial",
            "bp_task_build_houses",
        ];
        _game.Edit(context =>
        {
            context
                .PersistentData.Get<FinishedOrderData>()
                .Orders.AddRange(["iron_mine_1", "iron_mine_2", "harbour_1", "harbour_2", "market_1", "market_2"]);
            var tracked = context.Inventory.Single<BattlePassItem>().TrackedTasks;
            // A task already claimed must be left alone: although iron_mine_1 is among the
            // finished orders, it still shows 0/1 and is not announced.
            tracked[ids[1]] = new() { Id = ids[1], IsClaimed = true };
            // This task has progress but no matching finished order. The catch-up must keep its 1
            // instead of resetting it to what the orders show.
            tracked[ids[4]] = new() { Id = ids[4], CurrentProgress = 1 };
            context.Inventory.Single<StorageData>().LevelConfig = context.Config.Get<StorageLevelConfig>("Storage_3")!;
            context.Inventory.AddRange([
                new StationBuilding
                {
                    Id = "mill",
                    BuildingConfigId = "iron_mill_building",
                    SectorId = "station_sector_2",
                },
                // A second mill, on a station of its own, still makes the task done once, not twice over.
                new StationBuilding
                {
                    Id = "second mill",
                    BuildingConfigId = "iron_mill_building",
                    SectorId = "station_sector_4",
                },
                new StationBuilding { Id = "plant in store", BuildingConfigId = "smelting_plant_building" },
                new StationBuilding
                {
                    Id = "house",
                    BuildingConfigId = "little_house_building",
                    SectorId = "station_sector_3",
                },
            ]);
        });
        _game.Restart();
        List<string> announced = [];
        using var subscription = BattlePassCustomEvents.OnTaskCompleted.Subscribe(task => announced.Add(task.Id));
        var catchUp = _game.Get<IBattlePassTaskCatchUp>();

        // Run twice on purpose: counting has to be repeatable, so harbour's two orders give 2/4
        // and not 4/4, and no completion is announced again.
        Run(catchUp.CountWhatTheGameHolds());
        Run(catchUp.CountWhatTheGameHolds());

        var tasks = _game.Get<IBattlePassTaskAdapter>();
        // A missing task turns into the text "none", so the comparison fails with a readable value
        // instead of a null reference.
        string Shown(string id) => tasks.GetTaskModel(id) is { } task ? $"{task.Progress}/{task.RequiredProgress}" : "none";
        // The smelting plant has no sector and leaves its task at 0/1, whereas the placed mills
        // complete theirs. The placed house is not counted either, so the houses task stays at
        // 0/2.
        Assert.Equal(["1/1", "0/1", "2/4", "2/2", "1/2", "1/1", "1/1", "0/1", "0/2"], ids.Select(Shown));
        // These are the four tasks that the catch-up filled: iron_mine_2, market, storage and iron
        // mill. They equal the ready count below because none has been claimed.
        Assert.Equal([ids[0], ids[3], ids[5], ids[6]], announced);
        Assert.Equal(4, Pass.GetReadyToClaimTaskCount());

        // What comes later counts one more, on top of what was counted.
        Run(Events.HandleCompleteOrderOfGroup("harbour"));
        Assert.Equal("3/4", Shown(ids[2]));
        Run(Rewards.ClaimTask(ids[0]));
        Assert.True(tasks.GetTaskModel(ids[0])!.IsClaimed);
    }

    /// <summary>
    /// A locomotive that the depot held before the pass began fills a task to own locomotives, whose count is the depot's: the
    /// start's catch-up announces it once, as a grant would have, and no later start announces it again.
    /// </summary>
    [Fact]
    public void A_locomotive_task_done_before_the_pass_began_is_announced_once_by_the_catch_up()
    {
        const string task = "bp_task_own_loco_tutorial_first_buy";
        // The fixture's depot already holds one locomotive, so this second one brings the task to
        // its required 2 without any purchase event.
        _game.Edit(context =>
            context.Inventory.Add(
                new Locomotive { Id = "second", LocomotiveConfig = context.Config.Require<LocomotiveConfig>("Locomotive_2") }
            )
        );
        _game.Restart();
        List<string> announced = [];
        using var subscription = BattlePassCustomEvents.OnTaskCompleted.Subscribe(done => announced.Add(done.Id));

        Run(_game.Get<IBattlePassTaskCatchUp>().CountWhatTheGameHolds());
        Run(_game.Get<IBattlePassTaskCatchUp>().CountWhatTheGameHolds());

        Assert.Equal([task], announced);
        Assert.True(_game.Get<IBattlePassTaskAdapter>().GetTaskModel(task)!.IsCompleted);
        Assert.Equal(1, Pass.GetReadyToClaimTaskCount());
        _game.Restart();
        Run(_game.Get<IBattlePassTaskCatchUp>().CountWhatTheGameHolds());
        // The list and its subscription are kept across the restart, so an announcement by the
        // later catch-up would appear as a second entry.
        Assert.Equal([task], announced);
    }

    [Fact]
    public void A_task_is_locked_until_its_order_or_mine_is_held()
    {
        var tasks = _game.Get<IBattlePassTaskAdapter>();
        string[] ids =
        [
            "bp_task_complete_stage_tutorial_iron_mine_1",
            "bp_task_mining_tutorial_iron_mine_coal",
            "bp_task_mining_market",
            "bp_task_produce_first_iron",
        ];
        Assert.All(ids, id => Assert.True(tasks.GetTaskModel(id)!.IsLocked));

        // No restart is needed here: the models fetched afterwards already reflect the new orders.
        // iron_mine_1 opens the first task and Coal_resource the second, while the other two stay
        // locked.
        _game.Edit(context => context.Inventory.AddRange([new Order { Id = "iron_mine_1" }, new Order { Id = "Coal_resource" }]));

        Assert.Equal([false, false, true, true], ids.Select(id => tasks.GetTaskModel(id)!.IsLocked));
        Assert.Equal("Coal_resource", _game.Get<IBattlePassGoToAdapter>().GetResourceOrder("Coal"));
        Assert.Equal("iron_mine_1", _game.Get<IBattlePassGoToAdapter>().GetActiveOrderInGroup("iron_mine"));
    }

    [Fact]
    public void A_level_pays_once_and_only_what_the_player_has_earned()
    {
        // Level 1 is reached at 10 points and level 2 at 25, so exactly two free rewards are
        // ready.
        AddPoints(25);
        Assert.Equal(2, Rewards.GetReadyToClaimRewardsCount());

        Run(Rewards.CollectFreeReward(1));
        Assert.Equal(
            "Free reward for level 1 has already been received",
            Refused<ArgumentException>(Rewards.CollectFreeReward(1))
        );
        Refused<InvalidOperationException>(Rewards.CollectFreeReward(3));
        Refused<InvalidOperationException>(Rewards.CollectPremiumReward(1));
        // Four refusals precede the count of three errors, so one of them leaves no log entry.
        // Level 0 is the case that is not a known level at all.
        Assert.Equal("Not fount battle pass level 0", Refused<ArgumentOutOfRangeException>(Rewards.CollectFreeReward(0)));
        // The step that refuses logs each refusal, as any refused command does.
        Assert.Equal(3, _game.Engine.TakeErrors().Length);
        // Without premium, the collect-all call finishes quietly and queues nothing, unlike the
        // single premium collect above, which is refused.
        Run(Rewards.CollectAllPremiumRewards());
        Assert.Equal(["bp_free_1"], Queued.Select(reward => reward.Source));

        Run(
            _game
                .Container.Create<BattlePassPurchaseRewardHandler>()
                .Execute(new("battle_pass_premium", "", "", 0, 0, "battle_pass"))
        );
        // One free reward is left, for level 2, and opening premium makes levels 1 and 2
        // collectable on that track as well: 1 + 2 = 3.
        Assert.Equal(3, Rewards.GetReadyToClaimRewardsCount());
        Run(Rewards.CollectAllFreeRewards());
        Run(Rewards.CollectAllPremiumRewards());

        // The purchase queues an entry of its own, "BattlePassItem", which is why it sits between
        // the two free rewards. The free reward of level 1 does not come a second time.
        Assert.Equal(
            ["bp_free_1", "BattlePassItem", "bp_free_2", "bp_premium_1", "bp_premium_2"],
            Queued.Select(reward => reward.Source)
        );
        Assert.Equal(0, Rewards.GetReadyToClaimRewardsCount());
    }

    [Fact]
    public void A_level_is_marked_and_its_reward_queued_in_one_step_that_refuses_both_together()
    {
        // With 25 points, levels[0] is reached and levels[2], which is level 3, is not, giving one
        // subject for each kind of refusal.
        AddPoints(25);
        var provider = _game.Get<IBattlePassRewardsProvider>();
        var levels = Pass.GetLevelData();

        Run(provider.CollectReward(levels[0].Entity));
        Assert.Equal(
            "Free reward for level 1 has already been received",
            Refused<ArgumentException>(provider.CollectReward(levels[0].Entity))
        );
        Assert.Equal("Level 3 is not reached", Refused<InvalidOperationException>(provider.CollectReward(levels[2].Entity)));
        Assert.Equal(
            "The premium track is not open",
            Refused<InvalidOperationException>(provider.CollectPremiumReward(levels[0].Entity))
        );
        // Each refusal names the words that tell the player why.
        Assert.Equal(
            ["bp_refused_collected", "bp_refused_not_reached", "bp_refused_no_premium"],
            new[]
            {
                provider.CollectReward(levels[0].Entity),
                provider.CollectReward(levels[2].Entity),
                provider.CollectPremiumReward(levels[0].Entity),
            }.Select(task => Refusal.ReasonOf(Assert.ThrowsAny<Exception>(() => Run(task))))
        );

        // Three refusals checked by message and the same three checked by reason. After all six,
        // the save still holds one collected level and one queued reward.
        Assert.Equal(6, _game.Engine.TakeErrors().Length);
        Assert.Equal([1], _game.Inventory.Single<BattlePassItem>().CollectedRewards);
        Assert.Equal(
            [("bp_free_1", "battle_pass_1_card")],
            Queued.Select(reward => (reward.Source, reward.Metadata.ClaimedFrom))
        );
    }

    /// <summary>
    /// The fill is (levels passed + gathered / needed) / 12. For 9 points it is 0.9 / 12 = 0.075
    /// and for 10 points 1 / 12 = 0.083. At the top level gathering goes on past what is needed, so
    /// 305 points give (12 + 45 / 30) / 12 = 1.125, above a full bar.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 9, 10, false, 0.075f)]
    [InlineData(10, 2, 0, 15, false, 0.083f)]
    [InlineData(305, 13, 45, 30, true, 1.125f)]
    public void The_current_level_is_the_one_being_worked_towards(
        int points,
        int level,
        int gathered,
        int needed,
        bool isMax,
        float fill
    )
    {
        AddPoints(points);

        var current = Pass.GetCurrentLevelData();

        Assert.Equal(
            (level, gathered, needed, isMax),
            (current.CurrentReachedLevel, current.CurrentPoints, current.PointsToReach, current.IsMaxLevel)
        );
        Assert.Equal(fill, Pass.Progress, 0.001f);
        // In these cases the discount is offered exactly when the highest level is the current
        // one.
        Assert.Equal(isMax, _game.Get<IBattlePassPurchaseAdapter>().HasDiscount);
    }

    [Fact]
    public void The_end_timer_runs_once_and_closing_the_pass_asks_for_a_season()
    {
        var fetches = 0;
        _game.Get<SeasonPassDataProvider>().RequestFetch += () => fetches++;
        Pass.IsLoaded = true;
        _game.StartTimers();
        Run(Pass.StartBattlePassCompletionTimer());
        Assert.False(Pass.IsBattlePassTimerFinished());

        // Eight days take the clock past the pass's end, and the engine steps then let the waiting
        // timer act on it.
        _game.Engine.Skip(TimeSpan.FromDays(8));
        _game.Engine.Step(3);
        // Starting the timer again after it has run out must not notify the presenter a second
        // time, which the single recorded call below confirms.
        Run(Pass.StartBattlePassCompletionTimer());
        Run(Pass.MarkBattlePassAsEnded());

        Assert.Single(Calls(_presenter));
        Assert.True(Pass.IsBattlePassTimerFinished() && Pass.BattlePassIsEnded);
        Assert.Equal(1, fetches);
    }

    [Fact]
    public void The_packaged_pass_can_be_finished_and_bought()
    {
        // The prefix leaves out the task row added by the constructor, whose reward would
        // otherwise count towards the packaged total.
        var tasks = _game
            .Get<IBattlePassTaskAdapter>()
            .GetAllTaskModels()
            .Where(task => task.Id.StartsWith("bp_task_", StringComparison.Ordinal))
            .ToList();
        var levels = Pass.GetLevelData();
        var store = _game.Get<IBattlePassPurchaseAdapter>();

        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.Level));
        // Comparing with a distinct, sorted copy demands strictly rising thresholds: a duplicate
        // would shorten the copy and a wrong order would shift it.
        Assert.Equal(levels.Select(level => level.PointsToReach).Distinct().Order(), levels.Select(level => level.PointsToReach));
        Assert.All(tasks, task => Assert.True(task.RequiredProgress > 0 && task.PointCurrencyId == "BattlePassPoints", task.Id));
        // Thresholds are running totals, so the last one is the whole cost of the pass, and all
        // tasks together must pay at least that much for it to be finishable.
        Assert.True(tasks.Sum(task => task.RewardCount) >= levels[^1].PointsToReach);
        // The first tutorial task alone has to be enough for level 1.
        Assert.True(
            tasks.Single(task => task.Id == "bp_task_complete_stage_tutorial_iron_mine_1").RewardCount >= levels[0].PointsToReach
        );
        Assert.IsAssignableFrom<IBattlePassAdapterLocomotiveRewardModel>(Pass.GetFinalReward());

        // The store dialog must be answered and the purchase service initialized before buying;
        // the answer true accepts the purchase.
        TestStore.Dialog = _ => Task.FromResult(true);
        Run(_game.Get<IIapInitializeService>().InitializeInApp());
        Run(store.PurchasePremium());
        Assert.True(Pass.HasPremium);
    }

    /// <summary>
    /// Writes each recorded call as its name followed by its arguments, separated by spaces, such
    /// as "SendBattlePassLevelUp bp_baltimore 1", so a whole sequence can be compared as plain
    /// strings.
    /// </summary>
    private static string[] Calls(object standIn) =>
        [.. Inert.CallsTo(standIn).Select(call => string.Join(' ', call.Arguments.Prepend(call.Name)))];

    /// <summary>
    /// Adds points by command, without a task or a claim, so tests can place the pass at an exact
    /// total.
    /// </summary>
    private void AddPoints(int amount) => _game.Execute(new AddBattlePassPointsCommand(amount));

    private void Run(Task task) => _game.Engine.Run(task);

    /// <summary>
    /// Accepts any exception type, since what matters here is the reason key that Refusal reads
    /// from it, not the class.
    /// </summary>
    private string? RefusalOf(Task task) => Refusal.ReasonOf(Assert.ThrowsAny<Exception>(() => Run(task)));

    /// <summary>
    /// Assert.Throws wants exactly T and rejects derived types, so an ArgumentOutOfRangeException
    /// does not pass as an ArgumentException. The task is created before this method is entered, so
    /// the refusal has to arrive through the task: an exception thrown while creating it would
    /// bypass the assertion.
    /// </summary>
    private string Refused<T>(Task task)
        where T : Exception => Assert.Throws<T>(() => Run(task)).Message;
}
