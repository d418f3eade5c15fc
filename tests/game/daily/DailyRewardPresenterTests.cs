/*
 * Tests the daily reward presenter on real adapters and use cases, with recording doubles for the
 * view switch and the reward display. The presenter keeps state between calls: fetching the list
 * picks the reward to claim, and collecting uses that pick up. The order of calls in each test
 * therefore matters.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.DailyRewards;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Game.Daily;

public sealed class DailyRewardPresenterTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly IUiViewSwitchService _views = Inert.Create<IUiViewSwitchService>();
    private readonly IRewardPresenter _rewards = Inert.Create<IRewardPresenter>();
    private readonly DailyRewardPresenterImpl _presenter;

    public DailyRewardPresenterTests() =>
        _presenter = new(
            _views,
            _game.Get<IDailyRewardAdapter>(),
            _game.Get<IDailyRewardMilestonesAdapter>(),
            _game.Get<IClaimDailyRewardUseCase>(),
            _game.Get<IClaimDailyMilestoneRewardUseCase>(),
            _rewards
        );

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Works only on a task that has already failed, since Exception is null before that.
    /// GetBaseException takes the real error out of the AggregateException.
    /// </summary>
    private static string Failure(Task task) => task.Exception!.GetBaseException().Message;

    [Fact]
    public void A_day_is_paid_once_even_when_pressed_twice()
    {
        Assert.Equal("Daily reward for claim not found", Failure(_presenter.Collect()));
        var days = _presenter.GetDailyRewards();
        Assert.Equal(5, days.Count);
        Assert.IsType<DailyRewardCountableDto>(days[0]);
        // Reading IsShown changes it: the first read after the fetch gives false and the next
        // gives true, so these two lines can't be swapped or merged.
        Assert.False(_presenter.IsShown);
        Assert.True(_presenter.IsShown);

        var collected = 0;
        _presenter.RewardCollected += () => collected++;
        var first = _presenter.Collect();
        // The second press comes before the engine has run the first claim, so the reward must be
        // used up as soon as Collect is called.
        var second = _presenter.Collect();
        _game.Engine.Run(first);
        Assert.Equal("Daily reward for claim not found", Failure(second));
        Assert.Equal(1, collected);
        Assert.Same(days[0], _presenter.RewardForClaim);
        Assert.Single(Inert.CallsTo(_rewards), call => call.Name == nameof(IRewardPresenter.ShowUnclaimedRewards));
        Assert.False(_presenter.GetDailyRewards()[1].CanClaim);
        Assert.Equal(0, _presenter.UnclaimedRewardCount);
    }

    [Fact]
    public void The_opening_animation_holds_the_card_back_until_the_list_is_fetched_again()
    {
        _presenter.GetDailyRewards();
        Assert.Equal("daily_baltimore_day_1", _presenter.PrepareDailyRewardCardsForAnimation());
        Assert.True(_presenter.HasReward());
        // Preparing the animation takes the reward away from Collect, though HasReward still
        // reports it. Only the next fetch makes it claimable again.
        Assert.Equal("Daily reward for claim not found", Failure(_presenter.Collect()));
        Assert.True(_presenter.GetDailyRewards()[0].CanClaim);

        _presenter.BlockDailyRewards();
        _game.Engine.Run(_presenter.Show());
        Assert.Empty(Inert.CallsTo(_views));
        _presenter.UnlockDailyRewards();
        _game.Engine.Run(_presenter.Show());
        Assert.Single(Inert.CallsTo(_views));
    }
}
