/*
 * Tests the rules behind daily rewards: how long a chain of claims lives, what a claim records,
 * when the milestone counter restarts and at which level the feature opens. Time moves only when a
 * test sets the engine clock, and the provider is then asked to update itself before the counters
 * are read. Results are read from the provider, from the saved inventory item and from the
 * analytics events. The chain of claimed days and the milestone counter are separate: a missed day
 * resets the first and leaves the second running.
 */
using Quarrin.GameLogicLayer.Adapters.DailyRewards;
using Quarrin.GameLogicLayer.Features.DailyRewards;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Daily;

public sealed class DailyRewardDataTests : IDisposable
{
    private const string Region = "baltimore";
    private static readonly DateTimeOffset Start = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private readonly GameFixture _game = new();

    private IDailyRewardProvider Provider => _game.Get<IDailyRewardProvider>();
    private DailyRewardData Saved => _game.Inventory.Single<DailyRewardData>();
    private List<UnclaimedRewardItem> Queued => _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems;

    public void Dispose() => _game.Dispose();

    private void At(DateTimeOffset time)
    {
        _game.Engine.Time.SetUtcNow(time);
        _game.Engine.Step();
    }

    private void Claim(string id) => _game.Engine.Run(_game.Get<IClaimDailyRewardUseCase>().Execute(id));

    [Fact]
    public void A_claim_is_recorded_queued_and_reported_and_a_missed_day_resets_the_chain()
    {
        var rewards = Provider.GetDailyRewards(Region);
        Assert.Equal(8, rewards.Count);
        Assert.Equal(1, Provider.CurrentDayForMilestone);

        // The clock stands at 23:59 on 4 March, the last minute of the day. The chain must still
        // end at midnight on 6 March, so the deadline follows the calendar day of the claim and
        // not a span of hours after it.
        At(Start.AddHours(11).AddMinutes(59));
        Claim("daily_baltimore_day_1");
        Assert.Equal(1, Provider.CurrentDay);
        Assert.Equal(new DateTime(2030, 3, 6), Saved.ResetChainTime);
        var queued = Assert.Single(Queued, item => item.Source == "daily_baltimore_day_1");
        Assert.Equal(("Soft", 300), (queued.RewardId, queued.Amount));
        Assert.Equal("daily_reward", queued.Metadata.Source);
        var sent = Assert.Single(_game.Analytics.Named("get_reward"));
        Assert.Equal(false, sent["is_completed"]);
        Assert.Single(_game.Analytics.Named("soft_currency"));
        // The entities were fetched before the claim, so they must show the new state without
        // another fetch; the reset further down relies on the same.
        Assert.True(rewards.Single(entity => entity.Id == "daily_baltimore_day_1").IsClaimed);

        // The chain lives through the whole next day.
        At(new DateTimeOffset(2030, 3, 5, 23, 59, 59, TimeSpan.Zero));
        Provider.UpdateData();
        Assert.Equal(1, Provider.CurrentDay);

        At(new DateTimeOffset(2030, 3, 6, 0, 0, 1, TimeSpan.Zero));
        Provider.UpdateData();
        Assert.Equal(0, Provider.CurrentDay);
        Assert.Equal(DateTime.MinValue, Provider.GetLastRewardDate());
        Assert.False(rewards.Single(entity => entity.Id == "daily_baltimore_day_1").IsClaimed);
        // The counter went 1, 2, 3 over 4, 5 and 6 March, although the chain was reset on the last
        // of them.
        Assert.Equal(3, Provider.CurrentDayForMilestone);
    }

    [Fact]
    public void The_fifth_day_ends_the_chain_and_an_unknown_id_claims_nothing()
    {
        _game.Edit(context =>
        {
            var data = context.Inventory.Single<DailyRewardData>();
            // Four days are claimed, the last on 3 March, and the chain lives until midnight on 5
            // March, so day five can still be claimed on 4 March.
            data.ClaimedRewardsCount = 4;
            data.LastRewardDate = Start.UtcDateTime.AddDays(-1);
            data.ResetChainTime = Start.UtcDateTime.AddDays(1).Date;
        });
        Provider.GetDailyRewards(Region);

        Claim("daily_baltimore_day_5");
        Assert.Equal(0, Provider.CurrentDay);
        Assert.Equal(0, Saved.ConfigType);
        Assert.Equal(true, _game.Analytics.Named("get_reward").Single()["is_completed"]);

        var claim = _game.Get<IClaimDailyRewardUseCase>().Execute("no_such_day");
        // The exception is read without running the engine, so the task must already have failed
        // when Execute returns.
        Assert.IsType<ArgumentException>(claim.Exception?.GetBaseException());
    }

    [Theory]
    [InlineData(2, 30)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void A_full_counter_restarts_only_once_three_milestones_are_taken(int taken, int after)
    {
        _game.Edit(context =>
        {
            var data = context.Inventory.Single<DailyRewardData>();
            data.EnterGameCounter = 30;
            data.LastCounterDate = Start.UtcDateTime.AddDays(-1);
            // Only the number of taken ids varies. Two leave the counter at 30, while three or
            // four restart it at 1 and empty the list, so the limit is at least three, not exactly
            // three.
            data.TakenCounterRewardIds = [.. Enumerable.Range(0, taken).Select(index => $"m{index}")];
        });
        Provider.UpdateData();
        // The second update falls on the same day and must not count again: a restarted counter
        // stays at 1 and a full one at 30.
        Provider.UpdateData();
        Assert.Equal(after, Provider.CurrentDayForMilestone);
        Assert.Equal(after == 1 ? 0 : taken, Saved.TakenCounterRewardIds.Count);
    }
}

public sealed class DailyRewardsLockTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(50, true)]
    public void Daily_rewards_open_from_the_configured_level(int level, bool locked)
    {
        // Only the required level changes between the cases. Level 1 is open and level 50 locked
        // for the fixture's player.
        using var game = new GameFixture(
            rows: GameFixture.Rows<ZodiDovovodez.Core.Configs.MetaConfig>(
                $$"""{"Id": "LevelToUnlockDailyRewards", "Value": "{{level}}"}"""
            )
        );
        var daily = game.Glimra.DailyReward;
        Assert.Equal(level, daily.Lock.RequiredLevel);
        Assert.Equal(locked, daily.Lock.IsLocked.Value);
        Assert.False(daily.DisplayInStore);
        game.Get<Quarrin.GameLogicLayer.Adapters.Hierarchical.IDailyRewardsNotifier>().Notify(2);
        Assert.Equal(2, daily.AvailableCount.Value);
    }
}
