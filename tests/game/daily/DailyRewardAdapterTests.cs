/*
 * Checks the lists of daily and milestone rewards that the adapters give to the UI, against a
 * whole game run by a test engine. A test sets the clock or edits the saved counters, lists the
 * rewards, claims through a use case and compares the list with a short state string. Both tests
 * share the fixture field, but xUnit builds a new instance of the class for each test, so no claim
 * carries over.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.DailyRewards;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Daily;

public sealed class DailyRewardAdapterTests : IDisposable
{
    private readonly GameFixture _game = new();

    private IDailyRewardAdapter Daily => _game.Get<IDailyRewardAdapter>();
    private IDailyRewardMilestonesAdapter Milestones => _game.Get<IDailyRewardMilestonesAdapter>();

    public void Dispose() => _game.Dispose();

    private void At(int day, int hour)
    {
        _game.Engine.Time.SetUtcNow(new DateTimeOffset(2030, 3, day, hour, 0, 0, TimeSpan.Zero));
        _game.Engine.Step();
    }

    /// <summary>
    /// Gives one letter per model, in list order. The first match wins, so a claimed reward reads
    /// "x" whatever its other flags say, and "?" marks a model with none of the three flags.
    /// "xc---" means day one is claimed and day two can be claimed.
    /// </summary>
    private static string States(IReadOnlyList<IDailyRewardModel> models) =>
        string.Concat(
            models.Select(model =>
                model.IsClaimed ? "x"
                : model.CanClaim ? "c"
                : model.IsCommonState ? "-"
                : "?"
            )
        );

    [Fact]
    public void One_day_opens_per_utc_day_and_the_list_stays_the_same_object()
    {
        var days = Daily.GetDailyRewards();
        Assert.Equal("c----", States(days));
        Assert.IsAssignableFrom<IDailyRewardCountableModel>(days[0]);
        Assert.Equal(
            ("Soft", 300),
            (((IDailyRewardCountableModel)days[0]).RewardId, ((IDailyRewardCountableModel)days[0]).Amount)
        );
        Assert.True(days[4].IsRewardForLastDayInGroup);

        At(4, 10);
        _game.Engine.Run(_game.Get<IClaimDailyRewardUseCase>().Execute(days[0].Id));
        Assert.Same(days, Daily.GetDailyRewards());
        Assert.Equal("x----", States(days));
        Assert.True(days[1].IsRewardForNextDay);

        // The day change alone opens the next day, without a fresh listing.
        At(5, 0);
        _game.Engine.Step(2);
        Assert.Equal("xc---", States(days));

        // Nothing was claimed on the 5th or 6th, so by the 7th the chain is broken and the new
        // listing starts again at day one.
        At(7, 9);
        Assert.Equal("c----", States(Daily.GetDailyRewards()));
    }

    [Fact]
    public void Every_reached_milestone_can_be_claimed_and_the_last_is_marked()
    {
        _game.Edit(context =>
        {
            var data = context.Inventory.Single<DailyRewardData>();
            // With the counter at 15, milestones 7 and 15 are reached and 30 is not, hence "cc-";
            // only the one equal to the counter has HasRewardToday.
            data.EnterGameCounter = 15;
            data.LastCounterDate = new DateTime(2030, 3, 4, 1, 0, 0);
        });
        var milestones = Milestones.GetMilestoneRewards();
        Assert.Equal([7, 15, 30], milestones.Select(model => model.DayNumber));
        Assert.Equal("cc-", States(milestones));
        Assert.Equal([false, true, false], milestones.Select(model => model.HasRewardToday));
        Assert.Equal([false, false, true], milestones.Select(model => model.IsRewardForLastDayInGroup));
        Assert.Equal(
            "lootbox_coin_base_baltimore",
            Assert.IsAssignableFrom<IDailyRewardTrainMilestoneModel>(milestones[0]).LootBoxId
        );
        Assert.IsAssignableFrom<IDailyRewardDetailMilestoneModel>(milestones[1]);

        _game.Engine.Run(_game.Get<IClaimDailyMilestoneRewardUseCase>().Execute(milestones[1].Id));
        Assert.Equal("cx-", States(Milestones.GetMilestoneRewards()));
    }
}
