/*
 * Checks edits to the saved game: timer transactions, story orders, event seasons and temporary
 * drivers. Each test builds its own GameFixture, adding config rows written as JSON where the
 * shipped ones do not fit, applies commands through the data editor or game.Edit, and then reads
 * the inventory, timers, wallet or saved map.
 */
using Quarrin.Data.RateUs;
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DataEditor;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class EditingTests
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void ATransactionRunsInOrderOrNotAtAll()
    {
        using var game = new GameFixture();
        var editor = game.Get<IDataEditor>();
        game.Engine.Run(
            editor
                .StartTransaction()
                .SetupTimer("a", "old", Minute)
                .SetupTimer("b", "old", Minute)
                .SetupTimer("c", "other", Minute)
                .Execute()
        );

        // Removing a timer with an empty id is refused. The removal of "c" before it is valid by
        // itself but must not take effect either, so "c" is still expected at the end.
        var refused = editor.StartTransaction().RemoveTimer("c").RemoveTimer("");
        Assert.Throws<OperationCanceledException>(() => game.Engine.Run(refused.Execute()));
        game.Engine.Errors.Clear();
        // Removing the source "old" takes out both "a" and "b". Then "a" comes back with the
        // source "new", which is why it stands after "c" in the list below.
        game.Engine.Run(
            editor.StartTransaction().RemoveTimersOfSource("old").SetupTimer("a", "new", Minute).SetRateUsCloseCount(2).Execute()
        );

        // Restarting first means that the timers and the close count are read from what was saved,
        // not from what was left in memory.
        game.Restart();
        // The filter on one-letter ids leaves out any timers with longer ids that the game sets up
        // itself.
        Assert.Equal(
            ["c:other", "a:new"],
            game.Timers.GetTimers().Where(timer => timer.TaskId.Length == 1).Select(timer => $"{timer.TaskId}:{timer.Source}")
        );
        Assert.Equal(2, game.Inventory.Single<RateUsModel>().CloseRepeatCount);
    }

    [Fact]
    public void AStoryOrderAboveThePlayersLevelWaitsLockedUntilThatLevel()
    {
        using var game = new GameFixture(
            Story("""{"Id": "test_late", "Region": "baltimore", "RequiredLevel": 77, "RoadsOnStart": ["test_road"]""")
        );
        List<string> unlocked = [];

        game.Edit(context => context.OpenAvailableScenarioOrders(1, unlocked));
        // The second run must add nothing: coal_mine_1 is reported once. The order for level 77 is
        // already in the inventory, but it is not reported and its road stays closed.
        game.Edit(context => context.OpenAvailableScenarioOrders(1, unlocked));
        Assert.Equal(["coal_mine_1"], unlocked);
        Assert.True(game.Inventory.Contains("test_late"));
        Assert.DoesNotContain("test_road", game.Saved<MapContentData>().Routes);

        // Of the two level-ups, 77 is the level the order requires. Together they report test_late
        // once, and its road is open afterwards.
        game.Edit(context => context.UnlockScenarioOrderAfterLevelUp(78, unlocked));
        game.Edit(context => context.UnlockScenarioOrderAfterLevelUp(77, unlocked));
        Assert.Equal(["coal_mine_1", "test_late"], unlocked);
        Assert.Contains("test_road", game.Saved<MapContentData>().Routes);
    }

    [Fact]
    public void AnEventEarnsLevelsAndTakesItsContentAwayWhenItCloses()
    {
        // Sets up a small event: a region under baltimore, one order that opens a road, three
        // levels at 100, 200 and 300 points, and a season that ties them together by id.
        using var game = new GameFixture([
            .. GameFixture.Rows<EventRegionConfig>(
                """{"Id": "test_fair", "ParentRegion": "baltimore", "ProducedResourcesList": []}"""
            ),
            .. Story("""{"Id": "test_stall", "Region": "test_fair", "RoadsOnStart": ["test_road"]"""),
            .. GameFixture.Rows<PassLevelConfig>(
                """{"Id": "test_1", "Level": 1, "PointsToReach": 100, "SoftReward": "Soft=5"}, {"Id": "test_2", "Level": 2, "PointsToReach": 200}, {"Id": "test_3", "Level": 3, "PointsToReach": 300}"""
            ),
            .. GameFixture.Rows<EventSeasonConfig>(
                """{"Id": "test_season", "EventRegion": "test_fair", "ScenarioOrdersOnStart": ["test_stall"], "Levels": ["test_1", "test_2", "test_3"]}"""
            ),
        ]);
        var pass = new EventPassItem { Id = "pass", SeasonConfig = game.Config.Require<EventSeasonConfig>("test_season") };
        var locomotive = game.Inventory.Get<Locomotive>()[0];
        HashSet<int> reached = [];

        game.Edit(context =>
        {
            // Opening the event comes first because the edits after it work on its region and its
            // season.
            context.OpenEventContent(pass);
            context.ChangeActiveRegion("test_fair");
            // The thresholds are totals, not steps: 250 points pass 100 and 200 but not 300, so
            // levels 1 and 2 are reached.
            context.AddEventPoints(pass, 250, reached);
            pass.GiveRewardForLevel(context, "test_1", "baltimore", isPremium: false);
            // The locomotive, the timer and the order job share the id "job". This stands for a
            // delivery still running when the event closes, so that closing has something to clean
            // up.
            locomotive.AssignToJob("job");
            context.TimerService.SetupTimer("job", "test", Minute);
            context.Inventory.Add(
                new OrderJob
                {
                    Id = "job",
                    OrderId = "test_stall",
                    LocomotiveId = locomotive.Id,
                }
            );
        });
        Assert.Equal([1, 2], reached);
        Assert.IsAssignableFrom<IEventOrder>(Assert.Single(game.Glimra.Regions["test_fair"]!.AllOrders));
        Assert.Contains("test_road", game.Saved<MapContentData>().Routes);
        // The reward for level 1 waits among the unclaimed items, with its amount taken from
        // "Soft=5" in the row.
        var reward = Assert.Single(game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems);
        Assert.Equal(("Soft", 5, "pass_1_card"), (reward.RewardId, reward.Amount, reward.Metadata.ClaimedFrom));

        game.Edit(context => context.CloseEventContent(pass));
        Assert.Empty(game.Glimra.Regions["test_fair"]!.ScenarioOrders);
        Assert.Equal("baltimore", game.Inventory.Single<ActiveRegion>().RegionId);
        Assert.DoesNotContain("test_road", game.Saved<MapContentData>().Routes);
        // Any leftover fails this check: a busy locomotive, the timer, the job or the event region
        // itself.
        Assert.False(
            locomotive.IsBusy
                || game.Timers.HasTimer("job")
                || game.Inventory.Contains("job")
                || game.Inventory.Contains("test_fair")
        );
    }

    [Fact]
    public void TheNextDriverOfAPackEndsThePreviousOneAndOneWithoutADurationIsNotHired()
    {
        using var game = new GameFixture(
            GameFixture.Rows<TemporaryDriverProductConfig>(
                """{"Id": "test_1", "Pack": 99, "Position": 1, "TimerId": "t1", "Reward": "MaxDrivers=1:60", "ReloadTimer": "r1:600"}"""
            )
        );
        var drivers = game.Wallet.GetCurrencyAmount("MaxDrivers");
        // Built in code instead of loaded, so that its duration can be taken away later in the
        // test. It shares pack 99 with the first driver, which makes it that driver's successor.
        var second = new TemporaryDriverProductConfig
        {
            Pack = 99,
            Position = 2,
            TimerId = "t2",
            Reward = new()
            {
                Id = "MaxDrivers",
                Amount = 2,
                WillBeAvailableForTime = Minute,
            },
        };

        game.Edit(context => context.ClaimTemporaryDriver(context.Config.Require<TemporaryDriverProductConfig>("test_1")));
        Assert.True(game.Timers.HasTimer("r1"));
        game.Edit(context => context.ClaimTemporaryDriver(second));
        // Claiming the second driver ends the first one's timer and its reload timer, leaving only
        // t2.
        Assert.Equal((false, false, true), (game.Timers.HasTimer("t1"), game.Timers.HasTimer("r1"), game.Timers.HasTimer("t2")));

        second.Reward.WillBeAvailableForTime = null;
        Assert.Throws<InvalidOperationException>(() => game.Edit(context => context.ActivateTemporaryDriver(second)));
        game.Engine.Errors.Clear();
        // The first driver's 1 has been taken back and the second's 2 counted once. A leftover
        // first driver would give 3 more than at the start, and a refused activation that still
        // paid out would give 4.
        Assert.Equal(drivers + 2, game.Wallet.GetCurrencyAmount("MaxDrivers"));
    }

    /// <summary>
    /// Completes a row with the fields the tests do not vary. The text passed in must be an object
    /// left open, with at least one property and no closing brace, because a comma and the brace
    /// are added here.
    /// </summary>
    private static BaseConfigData[] Story(string openRow) =>
        GameFixture.Rows<ScenarioDeliveryConfig>(
            openRow + """, "PersonId": "gus", "TargetResourceId": "Coal", "Rewards": "Soft_reward=1"}"""
        );
}
