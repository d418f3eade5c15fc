/*
 * Takes the season pass through its life over a GameFixture with its own small set of config rows:
 * joining a season, earning points, claiming, buying premium, ending and moving on to the next
 * season. Each test first calls CreateGame or StartSeason, which builds _game; Data then receives
 * what the backend would report, and Pass, Queued, Tip and Announced read the outcome. The
 * window's presenters run over the same data, while the store, the reward popups and the refusal
 * notices are doubles that a test can steer or inspect. Run drives each task on the engine and
 * passes its failure on to the test.
 */
using Quarrin.Content.Screens.SeasonPass;
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.DataLayer.Passes;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.SeasonPass;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Game.SeasonPass;

public sealed class SeasonPassTests : IDisposable
{
    private const string Spring = "spring";

    /// <summary>
    /// Records the calls it gets, which Announced turns into the list of season starts and ends.
    /// </summary>
    private readonly ISeasonPassEventHandler _presenter = Inert.Create<ISeasonPassEventHandler>();
    private readonly CancelledPurchase _purchase = new();
    private readonly BrokenRewardPopups _popups = new();
    private readonly Quarrin.Popups.IInformationPopupPresenter _notices =
        Inert.Create<Quarrin.Popups.IInformationPopupPresenter>();
    /// <summary>
    /// Null until CreateGame runs, so a new test must call it, or StartSeason, before it uses any
    /// of the properties below; Dispose needs it as well.
    /// </summary>
    private GameFixture _game = null!;

    /// <summary>
    /// Resolved on each access, so a test that calls _game.Restart does not go on with a service
    /// from before it.
    /// </summary>
    private SeasonPassDataProvider Data => _game.Get<SeasonPassDataProvider>();
    private ISeasonPassAdapter Pass => _game.Get<ISeasonPassAdapter>();
    private IEnumerable<string> Announced => Inert.CallsTo(_presenter).Select(call => call.Name);
    private IEnumerable<string> Tip => _game.Glimra.SeasonPass.Model.RewardsForPremiumPlusTip.Select(reward => reward.Id);
    /// <summary>
    /// A reward without an amount reads as its id followed by a bare equals sign, such as
    /// "spring=".
    /// </summary>
    private IEnumerable<string> Queued =>
        _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Select(reward => $"{reward.RewardId}={reward.Amount}");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_season_starts_earns_pays_and_ends()
    {
        StartSeason();
        // The fetch that the season pass asks for goes to the backend, which still reports the same season.
        _game
            .Get<EventPassClientWrapper>()
            .OverrideClient(
                Scripted.Create<ISeasonPassClient>(
                    (
                        "GetSeason",
                        Task.FromResult(new SeasonPassResponse(SeasonPassResponseType.Current, CurrentSeason: new(Spring, 3600)))
                    )
                )
            );
        var fetches = 0;
        // Counts the requests for a fetch, to show that the season's timer asks once when it runs
        // out.
        Data.RequestFetch += () => fetches++;
        _game.StartTimers();

        Deliver(120);
        // Level 1 ends at 100 points and level 2 at 250. With 120 points the pass is on level 2,
        // with 20 points gained there out of 250 - 100 = 150.
        Assert.Equal((2, 20, 150), (Pass.Level, Pass.CurrentPointsOnThisLevel, Pass.PointsToReachNextLevel));
        Run(_game.Get<ISeasonPassClaimFreeRewardUseCase>().Execute(Pass.SeasonPassLevels[0]));
        // The total becomes 630. The levels take the first 400, and the other 230 go to the
        // infinity reward at 100 each: two rewards and 30 points towards the next.
        Deliver(510);
        Assert.Equal(
            (400, 30, 2),
            (
                Pass.CurrentPoints,
                Pass.SeasonPassInfinityRewardModel!.InfinityRewardCurrentPoints,
                Pass.SeasonPassInfinityRewardModel.InfinityRewardsAmount
            )
        );
        // The second delivery passes levels 2 and 3 together and reports only the higher one.
        Assert.Equal([1, 3], _game.Analytics.Named("battlepass_level_up").Select(sent => sent["level_bp"]));

        // The season was joined with 3600 seconds left, so two hours carry the clock past its end
        // and the timer fires.
        _game.Engine.Skip(TimeSpan.FromHours(2));
        _game.Engine.Step(3);
        Assert.Equal(1, fetches);
        // Neither report of another season may replace the running one: spring stays until it has
        // been marked as ended.
        Run(Data.HandleNext(new("summer", 600)));
        Run(Data.HandleCurrent(new("summer", 3600)));
        Assert.Equal(Spring, _game.Glimra.SeasonPass.Model.Id);

        Run(_game.Get<IMarkSeasonPassAsEndedUseCase>().Execute());
        // Points delivered after the end must change nothing. Were they counted, a third infinity
        // reward would appear in the queue below.
        Deliver(100);
        Assert.False(Pass.IsEnabled);
        // The first Soft is the reward claimed by hand. Ending the season adds the unclaimed free
        // rewards of levels 2 and 3 and the two earned infinity rewards; premium rewards are
        // absent because premium was never bought.
        Assert.Equal(["Soft=10", "Soft=10", "Soft=10", "Keys=5", "Keys=5"], Queued);

        Run(Data.HandleCurrent(new("summer", 3600)));
        _game.Restart();
        Assert.Equal(("summer", 0), (_game.Glimra.SeasonPass.Model.Id, Pass.CurrentPoints));
        // The fetch reports the season again while its start is unseen, so the start is announced again.
        Assert.Equal(
            [
                "HandleSeasonPassStart",
                "HandleSeasonPassStart",
                "HandleSeasonPassEnd",
                "HandleSeasonPassEnd",
                "HandleSeasonPassStart",
            ],
            Announced
        );
    }

    /// <summary>
    /// The season rows set EndTimeDeltaSeconds to 60, so 61 seconds left is enough to join and 60
    /// is not. The other cases are stopped by an enabled battle pass, by the minimum player level
    /// of 2 for veterans, and by an id that has no row.
    /// </summary>
    [Theory]
    [InlineData(Spring, 61, false, true)]
    [InlineData(Spring, 60, false, false)]
    [InlineData(Spring, 3600, true, false)]
    [InlineData("veterans", 3600, false, false)]
    [InlineData("unknown", 3600, false, false)]
    public void A_season_is_joined_only_when_nothing_stands_in_the_way(string id, int secondsLeft, bool battlePassOn, bool joined)
    {
        CreateGame(battlePassOn);

        Run(Data.HandleCurrent(new(id, secondsLeft)));

        Assert.Equal(joined, Pass.IsEnabled);
        // A season that was not joined must not leave a timer behind either.
        Assert.Equal(joined, _game.Timers.HasTimer(id));
    }

    [Fact]
    public void A_saved_pass_whose_row_is_gone_does_not_block_the_next()
    {
        CreateGame();
        // No config row has this id, so the restarted game finds a saved pass that it cannot
        // describe.
        _game.Edit(context => context.Inventory.Add(new SeasonPassInventoryItem { Id = "withdrawn" }));
        _game.Restart();
        Assert.False(Pass.IsEnabled);

        Run(Data.HandleCurrent(new(Spring, 3600)));

        Assert.Equal(Spring, _game.Glimra.SeasonPass.Model.Id);
        // The orphaned item stays in the inventory and is not marked as ended; joining spring
        // works around it.
        Assert.False(_game.Inventory.Require<SeasonPassInventoryItem>("withdrawn").IsEnded);
    }

    [Fact]
    public void A_level_pays_once_and_only_what_the_player_has_earned()
    {
        StartSeason();
        Deliver(100);
        var levels = Pass.SeasonPassLevels;
        // With 100 points only level 1 is reached, so this collects a single reward. It sets up
        // the claims that follow: level 1 is already collected, level 2 is not reached, and there
        // is no premium.
        Run(Data.CollectAllAvailableFreeRewards());

        // Each refusal names the words that the player reads; the infinity reward, never offered unearned, needs none.
        Assert.All(
            [
                (Data.CollectReward(levels[0]), "sp_refused_collected"),
                (Data.CollectReward(levels[1]), "sp_refused_not_reached"),
                (Data.CollectPremiumReward(levels[0]), "sp_refused_no_premium"),
                (Data.CollectAllAvailablePremiumRewards(), "sp_refused_no_premium"),
                (Data.CollectCurrentInfinityReward(), null),
            ],
            claim => Assert.Equal(claim.Item2, Refusal.ReasonOf(Assert.ThrowsAny<Exception>(() => Run(claim.Item1))))
        );
        // With exactMatch false a derived type passes too, so callers can treat this refusal as a
        // cancellation.
        Assert.IsType<OperationCanceledException>(
            Assert.ThrowsAny<Exception>(() => Run(Data.CollectAllAvailablePremiumRewards())),
            exactMatch: false
        );

        // The one reward collected at the start is still all that is queued, so none of the
        // refused claims paid.
        Assert.Equal(["Soft=10"], Queued);
        // The three claims and the infinity reward are refused by their commands, each logged as a refused command; collecting
        // all premium rewards is refused at once, before any command, twice.
        Assert.Collection(
            _game.Engine.TakeErrors(),
            error => Assert.Matches("^\\[CMD\\]: .*was refused: level 1 is collected", error),
            error => Assert.Matches("^\\[CMD\\]: .*was refused: level 2 is not reached", error),
            error => Assert.Matches("^\\[CMD\\]: .*was refused: the pass has no premium", error),
            error => Assert.Matches("^\\[CMD\\]: .*Unable to apply CollectInfinityRewardCommand", error)
        );
    }

    [Fact]
    public void A_refused_claim_in_the_window_tells_the_player_why_and_pays_nothing()
    {
        StartSeason();
        Deliver(100);
        var tab = MainTab();

        // Unlike the data provider, the tab does not let the refusal escape: both tasks finish
        // normally, and the reason goes to the notices instead.
        Run(tab.CollectAllPremium());
        Run(tab.CollectPremiumReward(tab.SeasonPassMainTabDto!.RewardLevels[0]));

        Assert.Equal(
            [("ShowRefusal", "sp_refused_no_premium"), ("ShowRefusal", "sp_refused_no_premium")],
            Inert.CallsTo(_notices).Select(call => (call.Name, (string)call.Arguments[0]!))
        );
        Assert.Empty(Queued);
        // Only the single claim reaches the command processor, which logs it as a refused command; nothing else logs either.
        Assert.Matches("^\\[CMD\\]: .*was refused: the pass has no premium", Assert.Single(_game.Engine.TakeErrors()));
    }

    [Fact]
    public void A_payment_is_granted_or_fails_but_is_never_swallowed()
    {
        CreateGame();
        // A payment that arrives while no season is running has nothing to apply to, so it must
        // fail loudly.
        Assert.Throws<InvalidOperationException>(() => Grant("season_plus"));
        Run(Data.HandleCurrent(new(Spring, 3600)));
        // The season now runs, so this failure comes from the product id, which matches neither
        // price of the pass.
        Assert.Throws<InvalidOperationException>(() => Grant("something_else"));

        // The plus product brings PremiumPlusPoints, here 300. That passes levels 1 and 2, at 100
        // and 250, but not level 3 at 400, so claiming all premium rewards pays exactly Hard and
        // Coal.
        Grant("season_plus");
        Run(_game.Get<ISeasonPassClaimAllAvailablePremiumRewardUseCase>().Execute());

        // The first entry, named after the season and without an amount, stands ahead of the two
        // claimed level rewards.
        Assert.Equal(["spring=", "Hard=1", "Coal=2"], Queued);
        Assert.Equal([1, 2], _game.Analytics.Named("battlepass_get_reward").Select(sent => sent["bp_level"]));
        // A second purchase ends as a cancellation with its own message instead of charging again.
        Assert.Equal(
            "Premium already purchased",
            Assert.Throws<OperationCanceledException>(() => Run(Data.PurchasePremium())).Message
        );
    }

    [Fact]
    public void The_premium_plus_tip_follows_the_points_and_survives_a_new_region()
    {
        StartSeason();
        // The tip lists the premium rewards that 300 more points would reach. From 0 points those
        // are levels 1 and 2.
        Assert.Equal(["Hard", "Coal"], Tip);

        // Opening a region must leave the list as it was, neither emptied nor doubled.
        _game.Get<RegionNotifier>().NotifyRegionOpened();
        Assert.Equal(["Hard", "Coal"], Tip);

        Deliver(120);
        // From 120 points the 300 extra lead to 420, which covers levels 2 and 3. Level 1 is
        // already reached and drops out.
        Assert.Equal(["Coal", "Locomotive_2"], Tip);

        Deliver(280);
        // At 400 points no level lies ahead, so the tip turns to the infinity reward and shows it
        // as two entries.
        Assert.Equal(["Keys", "Keys"], Tip);
    }

    [Fact]
    public void A_claim_or_a_purchase_leaves_the_strips_animation_mode_however_it_ends()
    {
        StartSeason();
        Deliver(120);
        var tab = MainTab();
        var levels = tab.SeasonPassMainTabDto!.RewardLevels;
        // The tab shows the level it showed before until its slider has run there, as it does when the window opens.
        Assert.Equal(SeasonPassRewardState.Normal, FreeCard(tab, 1));
        Run(tab.RunScrollLevelAnimation());
        Assert.Equal(SeasonPassRewardState.ReadyToClaim, FreeCard(tab, 1));

        // Level 2 is still ahead, so its claim is refused.
        var refused = tab.CollectFreeReward(levels.Single(entry => entry.Level == 2));
        // StepUntil only waits for the task to complete, so the state of the tab can be checked
        // however the claim ended. Run would throw the task's failure here.
        _game.Engine.StepUntil(() => refused.IsCompleted, maxFrames: 100);
        // The flag has to be off after a refusal. The card of level 1 is read as well, because it
        // shows whether the strip went back to its true state.
        Assert.False(tab.IsNeedToAnimate);
        Assert.Equal(SeasonPassRewardState.ReadyToClaim, FreeCard(tab, 1));

        // By default the store double cancels, so this is a purchase that the player leaves.
        var cancelled = _game.Get<ISeasonPassPremiumPresenter>().BuyPremium();
        _game.Engine.StepUntil(() => cancelled.IsCompleted, maxFrames: 100);
        // Either end is accepted, as the cancellation may surface as a cancelled or as a faulted
        // task.
        Assert.True(cancelled.IsCanceled || cancelled.IsFaulted);
        Assert.False(tab.IsNeedToAnimate);
        Assert.Equal(SeasonPassRewardState.ReadyToClaim, FreeCard(tab, 1));

        // A purchase that goes through, after which its reward popups fail.
        (_purchase.Pays, _popups.Fails) = (true, true);
        var failed = _game.Get<ISeasonPassPremiumPresenter>().BuyPremium();
        _game.Engine.StepUntil(() => failed.IsCompleted, maxFrames: 100);
        // The popups' failure must reach the caller, yet the animation mode still has to be left.
        Assert.True(failed.IsFaulted);
        Assert.False(tab.IsNeedToAnimate);
        Assert.Equal(SeasonPassRewardState.ReadyToClaim, FreeCard(tab, 1));
        _popups.Fails = false;

        // After three failed attempts the reward of level 1 is still unclaimed, and an ordinary
        // claim collects it.
        Run(tab.CollectFreeReward(levels.Single(entry => entry.Level == 1)));
        Assert.False(tab.IsNeedToAnimate);
        Assert.Equal(SeasonPassRewardState.Collected, FreeCard(tab, 1));
        // The refused claim is logged as a warning and an error, as any refused command is, and told to the player.
        Assert.Contains(
            _game.Engine.Logged,
            entry => entry.Type == LogType.Warning && entry.Message.Contains("was refused", StringComparison.Ordinal)
        );
        // Exactly one error may mention a refusal: the cancelled purchase and the failed popups
        // must not be logged as refused commands.
        Assert.Single(_game.Engine.TakeErrors(), error => error.Contains("was refused", StringComparison.Ordinal));
        Assert.Contains(
            ("ShowRefusal", "sp_refused_not_reached"),
            Inert.CallsTo(_notices).Select(call => (call.Name, call.Arguments[0]))
        );
    }

    /// <summary>
    /// A bought premium shows on the tab at once, while its unlock animation still runs: no "Locked" and no "Get premium" to
    /// press again, and the tab's points agree with the header's.
    /// </summary>
    [Fact]
    public void A_bought_premium_shows_on_the_tab_while_its_unlock_animation_runs()
    {
        StartSeason();
        Deliver(120);
        var tab = MainTab();
        // The same record is read before, during and after the purchase, so premium must show by
        // an update in place, not only in a newly made record.
        var record = tab.SeasonPassMainTabDto!;
        Assert.False(record.HasPremium.Value);

        (_purchase.Pays, _purchase.Grants) = (
            true,
            () =>
                _game.Container.Create<SeasonPassPurchaseRewardHandler>().Execute(new("season_full", "", "", 0, 0, "season_pass"))
        );
        // Not awaited here, because the test has to look at the tab in the middle of the purchase.
        var buying = _game.Get<ISeasonPassPremiumPresenter>().BuyPremium();
        // Stops as soon as the data layer has premium; the three further frames give the tab time
        // to follow.
        _game.Engine.StepUntil(() => Pass.HasPremium, maxFrames: 100);
        _game.Engine.Step(3);
        // Guards the test itself: if the animation were already over, the checks below would pass
        // without proving anything.
        Assert.True(tab.IsNeedToAnimate && !buying.IsCompleted, "the unlock animation is already over");
        Assert.True(record.HasPremium.Value, "the tab still offers premium");
        Assert.Equal(
            (Pass.CurrentPointsOnThisLevel, Pass.PointsToReachNextLevel),
            (record.CurrentPoints.Value, record.TotalPoints.Value)
        );
        Run(buying);
        Assert.True(record.HasPremium.Value);
    }

    [Fact]
    public void A_claim_of_all_during_the_bonus_count_up_ends_it_on_what_is_left()
    {
        StartSeason();
        // 400 points complete the last level and leave the infinity reward at zero, so points
        // delivered later count towards the bonus alone.
        Deliver(400);
        var tab = MainTab();
        Run(_game.Get<ISeasonPassWindowPresenter>().ShowMainTab());
        // Spawned with the game's container, so the window's view models get the same presenters
        // that the test calls.
        var window = SeasonPassWindowScreen.Build().Spawn(container: _game.Container);
        // The first run only settles the shown values.
        _game.Engine.Play(2);
        var bonus = window.GetInChildren<InfinityRewardViewModel>()!;

        // Two bonus rewards and 50 points towards a third: the count-up starts, and everything is claimed during it.
        Deliver(250);
        // Half a second in, the count-up is still running, while the record already holds the full
        // amount of 2.
        _game.Engine.Play(0.5);
        Assert.Equal(2, tab.SeasonPassMainTabDto!.InfinityReward.Value!.Amount.Value);
        // Claiming sets the record to 0 while the view is still counting towards 2. That is the
        // overlap under test.
        Run(_game.Get<ISeasonPassClaimAllAvailableFreeRewardUseCase>().Execute());
        Assert.Equal(0, tab.SeasonPassMainTabDto.InfinityReward.Value.Amount.Value);
        // Long enough for the count-up to finish. It must settle on the claimed state: no button
        // to press, no notification mark, and a slider at 50 of 100 points, which is 0.5.
        _game.Engine.Play(8);

        Assert.False(bonus._claimRewardButton.Interactable);
        Assert.False(bonus._notificator.ActiveSelf);
        Assert.Equal(0.5f, bonus._progressSlider.FillAmount, 3);
    }

    [Fact]
    public void A_season_that_follows_while_the_game_runs_shows_its_own_strip_preview_and_bonus()
    {
        StartSeason();
        var tab = MainTab();
        var premium = _game.Get<ISeasonPassPremiumPresenter>();
        premium.UpdateData();
        // Kept so that the bonus record of the next season can be told apart from this one.
        var springBonus = tab.SeasonPassMainTabDto!.InfinityReward.Value;
        Assert.Equal(["Soft=10", "Hard=1"], Strip(tab).Take(2));
        // At 0 points the preview covers levels 1 and 2, which the 300 points of the plus product
        // would reach.
        Assert.Equal(["Hard", "Coal"], premium.Rewards.Select(entry => entry.Id));

        // From here on the test does not call UpdateData again, so the presenters have to refresh
        // themselves when the season changes.
        Run(_game.Get<IMarkSeasonPassAsEndedUseCase>().Execute());
        Run(Data.HandleCurrent(new("autumn", 3600)));

        Assert.Equal("autumn", _game.Glimra.SeasonPass.Model.Id);
        // Autumn has two levels of its own, and each pays Coal for free and Keys for premium, so a
        // leftover spring level would show up here.
        Assert.Equal(["Coal=2", "Keys=5", "Coal=2", "Keys=5"], Strip(tab));
        // Both autumn levels pay Keys for premium, yet the preview names it once.
        Assert.Equal(["Keys"], premium.Rewards.Select(entry => entry.Id));
        // A new record is required; reusing spring's would leave the views bound to the old bonus.
        Assert.NotSame(springBonus, tab.SeasonPassMainTabDto.InfinityReward.Value);
        Assert.Equal("Keys", tab.SeasonPassMainTabDto.InfinityReward.Value!.RewardDto!.RewardId);
    }

    [Fact]
    public void The_end_popup_names_the_pass_as_soon_as_it_is_made()
    {
        StartSeason();
        // A new start builds the popup's presenter after the pass has been read.
        _game.Restart();

        // Read straight after the presenter is resolved, with no update call between, so the name
        // must be set while it is built.
        Assert.Equal("sp_name_spring", _game.Get<ISeasonPassEndPopupPresenter>().SeasonPassName.Value);
    }

    private void StartSeason()
    {
        // With 3600 seconds left the season is well over the limit of 60 for joining, and spring
        // asks only for player level 1.
        CreateGame();
        Run(Data.HandleCurrent(new(Spring, 3600)));
    }

    /// <summary>
    /// Builds the game with just the rows the tests count on: three shared levels at 100, 250 and
    /// 400 points, three seasons that use them, and autumn with two levels of its own. The battle
    /// pass is off unless a test turns it on, since it keeps a season from being joined.
    /// </summary>
    private void CreateGame(bool battlePassOn = false) =>
        _game = new(
            rows:
            [
                new FeatureConfig { Id = "BattlePass", IsEnabled = battlePassOn },
                .. GameFixture.Rows<SeasonPassRewardConfig>(
                    """
                    {"Id": "sp_free", "Reward": "Soft=10"}, {"Id": "sp_1", "Reward": "Hard=1"}, {"Id": "sp_2", "Reward": "Coal=2"},
                    {"Id": "sp_3", "Reward": "Locomotive_2"}, {"Id": "sp_infinity", "Reward": "Keys=5"}
                    """
                ),
                .. Level(1, 100),
                .. Level(2, 250),
                .. Level(3, 400),
                .. Season(Spring, 1),
                .. Season("summer", 1),
                .. Season("veterans", 2),
                .. GameFixture.Rows<SeasonPassLevelConfig>(
                    """
                    {"Id": "sp_autumn_1", "Level": 1, "PointsToReach": 50, "FreeTicketReward": "sp_2", "PremiumTicketReward": "sp_infinity"},
                    {"Id": "sp_autumn_2", "Level": 2, "PointsToReach": 150, "FreeTicketReward": "sp_2", "PremiumTicketReward": "sp_infinity"}
                    """
                ),
                .. Season("autumn", 1, "sp_autumn_1;sp_autumn_2"),
            ],
            bind: container =>
            {
                // The data layer announces season starts and ends to this double, so no real
                // handler reacts to them.
                container.Replace(_presenter);
                // The presenters of the window, over the real data layer; the rest of the screens' presenters stay inert.
                container.BindAll<SeasonService>().FromNewNode("SeasonService");
                container.BindAll<TimersReactivePropertyService>().FromNewNode("SeasonPassTimer");
                container.BindAll<SeasonPassRewardDtoFactory>();
                container.BindAll<SeasonPassWindowPresenter>();
                container.BindAll<SeasonPassMainTabPresenter>();
                container.BindAll<SeasonPassPremiumPresenter>();
                container.BindAll<SeasonPassEndPopupPresenter>();
                // Payment ends as the test chooses, while everything that follows it in the
                // presenter runs for real.
                container.Replace<ISeasonPassPurchasePremiumUseCase>(_purchase);
                container.Replace<Quarrin.Presenters.Rewards.IRewardPresenter>(_popups);
                container.Replace(_notices);
            }
        );

    /// <summary>
    /// The points are totals counted from the start of the season, not the length of the level. The
    /// premium reward id is built from the level number, so another level needs a matching sp_
    /// reward row.
    /// </summary>
    private static BaseConfigData[] Level(int level, int points) =>
        GameFixture.Rows<SeasonPassLevelConfig>(
            $$"""{"Id": "sp_level_{{level}}", "Level": {{level}}, "PointsToReach": {{points}}, "FreeTicketReward": "sp_free", "PremiumTicketReward": "sp_{{level}}"}"""
        );

    /// <summary>
    /// The seasons differ only in name, minimum player level and levels. The limits and prices here
    /// are shared, and many expected numbers rest on them: 60 seconds for joining, 300 points for
    /// premium plus, 100 points for each infinity reward.
    /// </summary>
    private static BaseConfigData[] Season(string id, int minPlayerLevel, string levels = "sp_level_1;sp_level_2;sp_level_3") =>
        GameFixture.Rows<SeasonPassConfig>(
            $$"""
            {"Id": "{{id}}", "SeasonPassName": "sp_name_{{id}}", "MinPlayerLevel": {{minPlayerLevel}}, "Levels": "{{levels}}", "EndTimeDeltaSeconds": 60,
             "FullPrice": "inApp=season_full", "PlusPrice": "inApp=season_plus", "PremiumPlusPoints": 300,
             "InfinityReward": "sp_infinity", "PointsToReachInfinityReward": 100}
            """
        );

    /// <summary>
    /// The delivery also carries 1000 Soft, which must not count as pass points. Only the amount
    /// stored under the season pass reward is added.
    /// </summary>
    private void Deliver(int points)
    {
        var delivery = new DeliveryConfig { Id = "order" };
        delivery.RewardConfigs[_game.Config.Require<RewardConfig>("SeasonPassPoints_reward")] = points;
        delivery.RewardConfigs[_game.Config.Require<RewardConfig>("Soft_reward")] = 1000;
        Run(Data.AddSeasonPassPoints(delivery));
    }

    /// <summary>
    /// Hands the product straight to the purchase handler, as if the payment had already gone
    /// through, so the store double plays no part.
    /// </summary>
    private void Grant(string productId) =>
        Run(_game.Container.Create<SeasonPassPurchaseRewardHandler>().Execute(new(productId, "", "", 0, 0, "season_pass")));

    /// <summary>
    /// Steps the engine until the task is done and throws its exception, which the tests catch with
    /// Assert.Throws.
    /// </summary>
    private void Run(Task task) => _game.Engine.Run(task);

    private ISeasonPassMainTabPresenter MainTab()
    {
        var tab = _game.Get<ISeasonPassMainTabPresenter>();
        // The first refresh makes the record, the second the strip.
        tab.UpdateData();
        tab.UpdateData();
        return tab;
    }

    /// <summary>Each level's free reward and then its premium one, as the strip's records name them.</summary>
    private static IEnumerable<string> Strip(ISeasonPassMainTabPresenter tab) =>
        tab.SeasonPassMainTabDto!.RewardLevels.SelectMany(level =>
            new[] { level.FreeReward, level.PremiumReward }.Select(card => $"{card.Reward.RewardId}={card.Reward.RewardAmount}")
        );

    /// <summary>
    /// Single also fails the test if the strip lacks the level or lists it twice.
    /// </summary>
    private static SeasonPassRewardState FreeCard(ISeasonPassMainTabPresenter tab, int level) =>
        tab.SeasonPassMainTabDto!.RewardLevels.Single(entry => entry.Level == level).FreeReward.State;

    /// <summary>A store that the player leaves without paying, unless the test lets the payment through.</summary>
    private sealed class CancelledPurchase : ISeasonPassPurchasePremiumUseCase
    {
        public bool Pays { get; set; }

        /// <summary>What the store grants when the player pays; nothing unless a test says.</summary>
        public Func<Task>? Grants { get; set; }

        /// <summary>
        /// A task made by FromException is faulted even when it carries an
        /// OperationCanceledException, but an async method that awaits it ends as cancelled. When
        /// Pays is true and no grant is set, the payment succeeds and changes nothing.
        /// </summary>
        public Task Execute() =>
            Pays
                ? Grants?.Invoke() ?? Task.CompletedTask
                : Task.FromException(new OperationCanceledException("Purchase cancelled"));
    }

    /// <summary>Reward popups that cannot be shown.</summary>
    private sealed class BrokenRewardPopups : Quarrin.Presenters.Rewards.IRewardPresenter
    {
        public bool Fails { get; set; }

        /// <summary>
        /// Reads Fails on each call, so a test can break the popups for one purchase and mend them
        /// for the next claim.
        /// </summary>
        public Task ShowUnclaimedRewards() =>
            Fails ? Task.FromException(new InvalidOperationException("no popups")) : Task.CompletedTask;

        public Task Claim(Quarrin.Presenters.Rewards.IUnclaimedRewardDto reward) => Task.CompletedTask;

        public Task ShowNextRewards() => Task.CompletedTask;
    }
}
