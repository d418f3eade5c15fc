using Quarrin.Adapters.Core;
using Quarrin.DataLayer.BattlePass;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api.Common;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Popups;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Engine.Platform;

namespace Quarrin.Tests.Game.BattlePass;

/// <summary>The battle pass's presenters over the real pass, with the packaged rows and screens left out.</summary>
public sealed class BattlePassPresenterTests : IDisposable
{
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<FeatureConfig>("""{"Id": "BattlePass", "IsEnabled": true}"""),
        bind: container => container.Replace(Inert.Create<IBattlePassEventHandler>())
    );

    private readonly IAsyncAssets _assets = Inert.Create<IAsyncAssets>();

    public void Dispose() => _game.Dispose();

    private IBattlePassAdapter Pass => _game.Get<IBattlePassAdapter>();
    private BattlePassItem Saved => _game.Inventory.Single<BattlePassItem>();

    [Theory]
    // 6 points, then a claim of 5: the first threshold (10) is passed once.
    [InlineData(6, 5, 1, 2, 1, 15)]
    // From 20 (level 2, 10 of 15) a claim of 30 passes 25 and 45: two level-ups, and the bar ends where the pass is.
    [InlineData(20, 30, 2, 4, 5, 20)]
    // At the top (305 of 290) a claim passes no threshold and raises nothing.
    [InlineData(300, 5, 0, 13, 45, 30)]
    public void The_bar_counts_the_pass_total_and_raises_one_level_up_per_threshold(
        int before,
        int claimed,
        int levelUps,
        int level,
        int points,
        int width
    )
    {
        AddPoints(before);
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        bar.ResetAnimation();
        var raised = 0;
        using var _ = bar.LevelUpEvent.Subscribe(() => raised++);
        AddPoints(claimed);

        _game.Engine.Run(bar.AnimateBattlePassPoints(claimed, 0.5f, CancellationToken.None));

        Assert.Equal(levelUps, raised);
        Assert.Equal((level, points, width), (bar.Level, bar.CurrentPoints, bar.TotalPoints));
    }

    [Fact]
    public void A_second_claim_during_the_count_goes_on_from_the_shown_value_to_both_targets()
    {
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        bar.ResetAnimation();
        AddPoints(4);
        var first = bar.AnimateBattlePassPoints(4, 1, CancellationToken.None);
        _game.Engine.Step(10);
        AddPoints(3);
        var second = bar.AnimateBattlePassPoints(3, 1, CancellationToken.None);
        _game.Engine.Run(Task.WhenAll(first, second));
        Assert.Equal((1, 7), (bar.Level, bar.CurrentPoints));
    }

    [Fact]
    public void A_count_cut_short_still_raises_every_level_that_its_claim_reached()
    {
        AddPoints(6);
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        bar.ResetAnimation();
        var reached = new List<int>();
        using var _ = bar.LevelUpEvent.Subscribe(() => reached.Add(bar.ReachedLevel));
        // 26 points pass the thresholds at 10 and 25; the card that counts them goes before the bar has passed either.
        AddPoints(20);
        using var card = new CancellationTokenSource();
        var count = bar.AnimateBattlePassPoints(20, 1, card.Token);
        _game.Engine.Step(2);
        card.Cancel();
        _game.Engine.Run(count);
        Assert.Equal([1, 2], reached);
        Assert.Equal((3, 1), (bar.Level, bar.CurrentPoints));

        // The window opening again raises none of them a second time.
        bar.ResetAnimation();
        Assert.Equal([1, 2], reached);
    }

    [Fact]
    public void Levels_reached_by_one_count_show_their_popups_one_after_another()
    {
        AddPoints(20);
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        bar.ResetAnimation();
        var views = new PopupViews();
        using var claims = new BattlePassTaskRewardPresenter(
            _game.Get<IBattlePassRewardAdapter>(),
            views,
            bar,
            Inert.Create<IBattlePassAnalytics>(),
            Inert.Create<IInformationPopupPresenter>()
        );
        // From level two at 20 points, 30 more pass the thresholds at 25 and 45.
        AddPoints(30);
        _game.Engine.Run(bar.AnimateBattlePassPoints(30, 0.2f, CancellationToken.None));
        _game.Engine.Step(3);
        Assert.Equal((1, 2), (views.Opened, claims.LevelUpLevel));

        views.Close();
        _game.Engine.Step(3);
        Assert.Equal((2, 3), (views.Opened, claims.LevelUpLevel));
        views.Close();
        _game.Engine.Step(3);
        Assert.Equal(2, views.Opened);
    }

    /// <summary>
    /// Every level that a claim reaches shows its popup once, however its points come to the bar: a card whose flight lands and
    /// counts them, a card whose flight stops as the window goes, a claim with no card on the screen; and a window that opens
    /// again after any of them shows none a second time.
    /// </summary>
    [Theory]
    [InlineData("flight lands")]
    [InlineData("flight stopped")]
    [InlineData("no card")]
    public void A_claim_shows_the_level_up_of_the_level_it_reaches_once(string how)
    {
        // A frame first, so that the popups' flow goes on on the game's own thread rather than on the test runner's, which would
        // wait at the end for a last step that no frame brings.
        _game.Engine.Step();
        // 5 points short of the first threshold: the parts box's task gives 5.
        AddPoints(5);
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        bar.ResetAnimation();
        var views = new PopupViews();
        using var claims = new BattlePassTaskRewardPresenter(
            _game.Get<IBattlePassRewardAdapter>(),
            views,
            bar,
            Inert.Create<IBattlePassAnalytics>(),
            Inert.Create<IInformationPopupPresenter>()
        );
        var flight = new TaskCompletionSource();
        Task? flown = null;
        using var card = claims.AnimateClaimBattlePassTask.Subscribe(_ =>
        {
            if (how != "no card")
                flown = bar.Fly(flight.Task, () => bar.AnimateBattlePassPoints(5, 0.5f, CancellationToken.None));
        });
        _game.Engine.Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        _game.Engine.Run(claims.ClaimTask("bp_task_lootbox_details_tutorial"));
        _game.Engine.Step(3);
        if (flown is not null)
        {
            // While the points fly, the bar waits for them, and the level-up that they bring is known to be coming, so that a
            // lesson waiting for it does not go on in the meantime.
            Assert.Equal((0, 1, true), (views.Opened, bar.Level, claims.IsLevelUpComing));
            if (how == "flight lands")
                flight.SetResult();
            else
                flight.SetCanceled();
            _game.Engine.Run(flown);
        }
        _game.Engine.Step(3);
        Assert.Equal((1, 1), (views.Opened, claims.LevelUpLevel));
        Assert.Equal((2, 0), (bar.Level, bar.CurrentPoints));

        views.Close();
        bar.ResetAnimation();
        _game.Engine.Step(3);
        Assert.Equal(1, views.Opened);
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// A claim still being answered may bring a level-up, so one is known to be coming until the answer is in, though no point
    /// flies or counts yet; a second tap meanwhile claims nothing more.
    /// </summary>
    [Fact]
    public void A_level_up_is_coming_while_a_claim_is_being_answered()
    {
        _game.Engine.Step();
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        bar.ResetAnimation();
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var rewards = new ClaimAnsweredLater(_game.Get<IBattlePassRewardAdapter>(), answer.Task);
        using var claims = new BattlePassTaskRewardPresenter(
            rewards,
            new PopupViews(),
            bar,
            Inert.Create<IBattlePassAnalytics>(),
            Inert.Create<IInformationPopupPresenter>()
        );
        _game.Engine.Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        Assert.False(claims.IsLevelUpComing);

        var claim = claims.ClaimTask("bp_task_lootbox_details_tutorial");
        var again = claims.ClaimTask("bp_task_lootbox_details_tutorial");
        _game.Engine.Step(3);
        Assert.Equal((false, true, 1), (claim.IsCompleted, again.IsCompleted, rewards.Claims));
        Assert.False(bar.IsFlying || bar.IsCounting);
        Assert.True(claims.IsLevelUpComing);

        answer.SetResult();
        _game.Engine.Run(claim);
        _game.Engine.StepUntil(() => !bar.IsCounting, maxFrames: 200);
        Assert.False(claims.IsLevelUpComing);
    }

    /// <summary>The pass's rewards, whose task claims wait for an answer that the test gives.</summary>
    private sealed class ClaimAnsweredLater(IBattlePassRewardAdapter inner, Task answered) : IBattlePassRewardAdapter
    {
        public int Claims { get; private set; }

        public Task ClaimAllAvailableTasks() => inner.ClaimAllAvailableTasks();

        public async Task ClaimTask(string taskId)
        {
            Claims++;
            await answered;
            await inner.ClaimTask(taskId);
        }

        public Task CollectFreeReward(int level) => inner.CollectFreeReward(level);

        public Task CollectPremiumReward(int level) => inner.CollectPremiumReward(level);

        public Task CollectAllFreeRewards() => inner.CollectAllFreeRewards();

        public Task CollectAllPremiumRewards() => inner.CollectAllPremiumRewards();

        public bool IsFreeRewardCollected(int level) => inner.IsFreeRewardCollected(level);

        public int GetReadyToClaimRewardsCount() => inner.GetReadyToClaimRewardsCount();
    }

    /// <summary>The view states as far as the level-up popup needs them: it opens over the window and closes back to it.</summary>
    private sealed class PopupViews : IUiViewSwitchService
    {
        public string CurrentStateId { get; private set; } = nameof(ViewStates.BattlePassWindow);
        public int Opened { get; private set; }
        public ViewStates CurrentState => Enum.Parse<ViewStates>(CurrentStateId);
        public bool IsOnDefaultState => false;

        public void Close() => CurrentStateId = nameof(ViewStates.BattlePassWindow);

        public Task SwitchTo(string stateId)
        {
            CurrentStateId = stateId;
            Opened++;
            return Task.CompletedTask;
        }

        public Task SwitchTo(ViewStates state) => SwitchTo(state.ToString());

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task SwitchToPrevious()
        {
            Close();
            return Task.CompletedTask;
        }

        public void ClearHistory() { }

        public Task OpenPopupAndWaitClose(ViewStates state) => SwitchTo(state);
    }

    [Fact]
    public void The_lessons_narrow_tabs_categories_and_tasks_and_widen_them_again()
    {
        var active = new BattlePassActivePresenter();
        Assert.True(active.IsActiveWindowState(BattlePassMainWindowState.Offer) && active.IsActiveTask("any"));

        active.UnLockWindowState(BattlePassMainWindowState.Main);
        active.UnLockCategory("BattlePassCategoryMining");
        active.UnLockCategory("BattlePassCategoryMining");
        active.UnLockTask("bp_task_lootbox_details_tutorial");
        var categories = new BattlePassCategoryPresenter(_game.Get<IBattlePassCategoryAdapter>(), active, _assets);
        var tasks = new BattlePassTaskPresenter(_game.Get<IBattlePassTaskAdapter>(), active, _assets);

        Assert.False(active.IsActiveWindowState(BattlePassMainWindowState.Offer));
        Assert.Equal(["BattlePassCategoryMining"], categories.GetBattlePassCategories().Select(category => category.Id));
        Assert.Equal("BattlePassCategoryMining", categories.CurrentCategory);
        Assert.Equal(
            ["bp_task_lootbox_details_tutorial"],
            tasks.GetBattlePassTasksSorted("BattlePassCategoryMining").Select(task => task.Id)
        );

        active.UnLockAllCategories();
        Assert.Equal(4, categories.GetBattlePassCategories().Count);
        Assert.False(active.IsActiveTask("bp_task_upgrade_loco_tutorial"));
        active.UnLockAll();
        Assert.True(active.IsActiveWindowState(BattlePassMainWindowState.Offer));
    }

    [Fact]
    public void Tasks_ready_to_claim_come_first_locked_ones_last_and_claimed_ones_leave_the_list()
    {
        var tasks = new BattlePassTaskPresenter(_game.Get<IBattlePassTaskAdapter>(), new BattlePassActivePresenter(), _assets);
        _game.Engine.Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));

        var sorted = tasks.GetBattlePassTasksSorted("BattlePassCategoryMining").ToList();
        Assert.Equal("bp_task_lootbox_details_tutorial", sorted[0].Id);
        Assert.True(sorted.SkipWhile(task => !task.IsLocked).All(task => task.IsLocked));
        Assert.Same(
            tasks.GetBattlePassTasksSorted("BattlePassCategoryOrders"),
            tasks.GetBattlePassTasksSorted("BattlePassCategoryMining")
        );
        Assert.Equal(1, new BattlePassCategoryCTAPresenter(tasks).GetCategoryActionCount("BattlePassCategoryMining"));

        _game.Engine.Run(_game.Get<IBattlePassRewardAdapter>().ClaimTask("bp_task_lootbox_details_tutorial"));
        Assert.DoesNotContain(
            tasks.GetBattlePassTasksSorted("BattlePassCategoryMining"),
            task => task.Id == "bp_task_lootbox_details_tutorial"
        );
        Assert.True(tasks.GetBattlePassTask("bp_task_lootbox_details_tutorial")!.IsClaimed);
    }

    [Fact]
    public void Without_premium_a_reached_premium_reward_waits_locked_and_a_prepared_animation_holds_the_rows_back()
    {
        AddPoints(30);
        var bar = new BattlePassAnimatedDataPresenter(Pass);
        var strip = new BattlePassScrollRewardsPresenter(
            _game.Get<IFeaturesAdapter>(),
            bar,
            Pass,
            new BattlePassRewardDtoFactory(_assets)
        );

        var first = strip.GetBattlePassLevelData(1);
        Assert.Equal(BattlePassRewardState.ReadyToClaim, first.FreeReward.State);
        Assert.Equal(BattlePassRewardState.ReadyToClaimButLockedPremium, first.PremiumReward.State);
        Assert.Equal(BattlePassRewardState.LockedPremium, strip.GetBattlePassLevelData(3).PremiumReward.State);
        Assert.Equal(1, strip.GetReadyToClaimLevel()!.Level);

        strip.PrepareScrollLevelAnimation();
        Assert.Equal(
            [BattlePassRewardState.Normal, BattlePassRewardState.Normal],
            strip.GetLevelsData().Take(2).Select(row => row.FreeReward.State)
        );
        Assert.Equal(1, strip.GetReadyToClaimLevel()!.Level);
        Assert.Throws<ArgumentException>(() => strip.GetBattlePassLevelData(13));
    }

    [Fact]
    public void The_discount_at_the_last_level_is_read_from_the_store_prices()
    {
        TestStore.Dialog = _ => Task.FromResult(true);
        _game.Engine.Run(_game.Get<IIapInitializeService>().InitializeInApp());
        var purchase = _game.Get<IBattlePassPurchaseAdapter>();
        Assert.Equal(-40, purchase.GetDiscountAmountPercent());
    }

    [Fact]
    public void A_completed_task_is_announced_and_counted_and_the_end_popup_settles_once()
    {
        var views = Inert.Create<IUiViewSwitchService>();
        var rewards = _game.Get<IBattlePassRewardAdapter>();
        var tasks = new BattlePassTaskPresenter(_game.Get<IBattlePassTaskAdapter>(), new BattlePassActivePresenter(), _assets);
        var purchase = Inert.Create<IBattlePassPurchasePresenter>();
        var told = Inert.Create<IInformationPopupPresenter>();
        var claims = new BattlePassTaskRewardPresenter(
            rewards,
            views,
            new BattlePassAnimatedDataPresenter(Pass),
            Inert.Create<IBattlePassAnalytics>(),
            told
        );
        List<string> flown = [];
        using var flights = claims.AnimateClaimBattlePassTask.Subscribe(flown.Add);
        using var notices = new BattlePassNotificationPresenter(
            _game.Get<IBattlePassCategoryAdapter>(),
            Pass,
            tasks,
            Inert.Create<IGeneralNotificationBlocker>(),
            purchase,
            rewards,
            claims
        );
        var announced = 0;
        using var _ = notices.NewNotificationReceived.Subscribe(() => announced++);

        _game.Engine.Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        Assert.Equal((1, 1, true), (announced, notices.NotificationCount.Value, notices.HasNewNotification));
        Assert.Equal("BattlePassCategoryMining", notices.NewCompletedTask!.CategoryId);
        notices.Lock();
        Assert.True(notices.IsNotificationsBlocked);

        var claimed = notices.NewCompletedTask.Id;
        _game.Engine.Run(claims.ClaimTask(claimed));
        Assert.Equal(0, notices.NotificationCount.Value);
        Assert.Equal(5, Saved.Points);
        // A claim that comes again, as a lesson's after the player's tap, says why it is refused and flies nothing.
        _game.Engine.Run(claims.ClaimTask(claimed));
        Assert.Equal(
            ["ShowRefusal bp_refused_task_claimed"],
            Inert.CallsTo(told).Select(call => $"{call.Name} {call.Arguments[0]}")
        );
        Assert.Equal([claimed], flown);
        Assert.Equal(5, Saved.Points);
        _game.Engine.TakeErrors();

        var entry = new EntryPointPresenter();
        entry.GetEntryPoint(EntryPoint.BattlePass).IsActive.Value = true;
        AddPoints(10);
        _game.StartTimers();
        _game.Engine.Run(Pass.StartBattlePassCompletionTimer());
        _game.Engine.Skip(TimeSpan.FromDays(8));
        _game.Engine.Step(3);
        var end = new BattlePassEndPopupPresenter(
            views,
            Pass,
            rewards,
            Inert.Create<IRewardPresenter>(),
            Inert.Create<IRegionHudPresenter>(),
            entry
        );
        var closing = end.CloseBattlePassEndPopup();
        _game.Engine.Run(Task.WhenAll(closing, end.CloseBattlePassEndPopup()));
        Assert.True(Pass.BattlePassIsEnded);
        Assert.False(entry.GetEntryPoint(EntryPoint.BattlePass).IsActive.Value);
        Assert.Equal([1], Saved.CollectedRewards);
    }

    /// <summary>
    /// A task done by any path is announced once and counted on the badge as the window shows it: a task to own locomotives is
    /// counted from the depot, which holds the new locomotive before its grant is heard (and a box reports the grant again),
    /// and a task to collect Soft is done while the map has no Soft mine to open it.
    /// </summary>
    [Theory]
    [InlineData("locomotive", "bp_task_own_loco_tutorial_first_buy")]
    [InlineData("soft", "bp_task_mining_market")]
    public void A_task_done_by_any_path_is_announced_once_and_counted_on_the_badge(string path, string task)
    {
        void Once()
        {
            var events = _game.Get<IGameTaskAction>();
            if (path == "locomotive")
            {
                var depot = _game.Get<ILocomotiveDataProvider>();
                var type = "";
                using (depot.GrantedNewLocomotiveOfType.Subscribe(granted => type = granted))
                    _game.Engine.Run(depot.AddLocomotiveAsync("Locomotive_1", 1, 0));
                _game.Engine.Run(events.HandleGrantNewLocomotive(type));
            }
            else
                for (var i = 0; i < 5; i++)
                    _game.Engine.Run(events.HandleMineResource("Soft", 100));
        }
        var tasks = new BattlePassTaskPresenter(_game.Get<IBattlePassTaskAdapter>(), new BattlePassActivePresenter(), _assets);
        List<string> announced = [];
        using (
            var notices = new BattlePassNotificationPresenter(
                _game.Get<IBattlePassCategoryAdapter>(),
                Pass,
                tasks,
                Inert.Create<IGeneralNotificationBlocker>(),
                Inert.Create<IBattlePassPurchasePresenter>(),
                _game.Get<IBattlePassRewardAdapter>(),
                Inert.Create<IBattlePassRewardPresenter>()
            )
        )
        using (notices.NewNotificationReceived.Subscribe(() => announced.Add(notices.NewCompletedTask!.Id)))
        {
            Once();
            Assert.Equal([task], announced);
            var shown = tasks.GetBattlePassTask(task)!;
            Assert.True(shown.IsCompleted && !shown.IsLocked, "the window does not show the task ready to claim");
            Assert.Equal(1, notices.NotificationCount.Value);
        }

        // Nor is it news again after a restart, when the next grant or collection comes.
        _game.Restart();
        announced.Clear();
        using var heard = BattlePassCustomEvents.OnTaskCompleted.Subscribe(done => announced.Add(done.Id));
        Once();
        Assert.Equal(path == "locomotive" ? ["bp_task_own_loco_tutorial_second_buy"] : [], announced);
    }

    /// <summary>
    /// A settling that fails part-way leaves the pass running, so that what it still owes is paid by the next close (the popup
    /// comes back at the next start) instead of being lost with a pass already marked ended.
    /// </summary>
    [Fact]
    public void A_settling_that_fails_leaves_the_pass_running_and_the_next_close_pays_what_is_owed()
    {
        var entry = new EntryPointPresenter();
        entry.GetEntryPoint(EntryPoint.BattlePass).IsActive.Value = true;
        AddPoints(10);
        _game.Engine.Run(_game.Get<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        _game.StartTimers();
        _game.Engine.Run(Pass.StartBattlePassCompletionTimer());
        _game.Engine.Skip(TimeSpan.FromDays(8));
        _game.Engine.Step(3);
        var rewards = new FreeCollectFailingOnce(_game.Get<IBattlePassRewardAdapter>());
        var end = new BattlePassEndPopupPresenter(
            Inert.Create<IUiViewSwitchService>(),
            Pass,
            rewards,
            Inert.Create<IRewardPresenter>(),
            Inert.Create<IRegionHudPresenter>(),
            entry
        );

        Assert.Throws<IOException>(() => _game.Engine.Run(end.CloseBattlePassEndPopup()));
        Assert.False(Pass.BattlePassIsEnded);
        Assert.Empty(Saved.CollectedRewards);

        _game.Engine.Run(end.CloseBattlePassEndPopup());
        Assert.True(Pass.BattlePassIsEnded);
        Assert.Equal(15, Saved.Points);
        Assert.Equal([1], Saved.CollectedRewards);
    }

    /// <summary>The pass's rewards, whose first collect of every free reward fails as a full disk would.</summary>
    private sealed class FreeCollectFailingOnce(IBattlePassRewardAdapter inner) : IBattlePassRewardAdapter
    {
        private bool _failed;

        public Task ClaimAllAvailableTasks() => inner.ClaimAllAvailableTasks();

        public Task ClaimTask(string taskId) => inner.ClaimTask(taskId);

        public Task CollectFreeReward(int level) => inner.CollectFreeReward(level);

        public Task CollectPremiumReward(int level) => inner.CollectPremiumReward(level);

        public Task CollectAllFreeRewards()
        {
            if (_failed)
                return inner.CollectAllFreeRewards();
            _failed = true;
            return Task.FromException(new IOException("disk full"));
        }

        public Task CollectAllPremiumRewards() => inner.CollectAllPremiumRewards();

        public bool IsFreeRewardCollected(int level) => inner.IsFreeRewardCollected(level);

        public int GetReadyToClaimRewardsCount() => inner.GetReadyToClaimRewardsCount();
    }

    private void AddPoints(int amount) => _game.Execute(new AddBattlePassPointsCommand(amount));
}
