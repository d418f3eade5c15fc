/*
 * Opens the real daily rewards window in a test engine and follows its opening animation through
 * the view model. The window's container is a child of the game's and adds only the presenter, so
 * the test and the window share one presenter and see the same state. The test plays the animation
 * in two stretches, checks that claims are held back until it ends, then reopens the window.
 */
using Quarrin.Content.Screens.Daily;
using Quarrin.Content.Theme;
using Quarrin.DailyRewards.Views;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.DailyRewards;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Game.Daily;

public sealed class DailyRewardsWindowTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly Container _window;
    private readonly DailyRewardPresenterImpl _presenter;

    public DailyRewardsWindowTests()
    {
        _presenter = new(
            Inert.Create<IUiViewSwitchService>(),
            _game.Get<IDailyRewardAdapter>(),
            _game.Get<IDailyRewardMilestonesAdapter>(),
            _game.Get<IClaimDailyRewardUseCase>(),
            _game.Get<IClaimDailyMilestoneRewardUseCase>(),
            Inert.Create<IRewardPresenter>()
        );
        _window = new(_game.Container);
        _window.BindInstance<IDailyRewardPresenter>(_presenter);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstOpeningOfADayMovesTheCounterOnAndHoldsClaimsBackUntilItHasEnded()
    {
        var (window, model) = Open();
        var day = _presenter.EnterGameCount;
        var slider = new List<float>();
        // Subscribed after Open has stepped two frames, so the list holds only later changes. The
        // first recorded value must still be the starting one.
        model.PropertyChanged += (_, change) =>
        {
            if (change.PropertyName == nameof(DailyRewardsViewModel.CounterSliderValue))
                slider.Add(model.CounterSliderValue);
        };

        Assert.Empty(_game.Engine.Errors);
        Assert.True(model.IsLocked);
        Assert.False(Card(window).IsCollectState);
        // A claim made while locked completes without an error but leaves the reward in place.
        _game.Engine.Run(model.Claim());
        Assert.True(_presenter.HasReward());

        _game.Engine.Play(1.3);
        Assert.Equal(11, slider.Count);
        // The slider covers 30 days and moves by one: on day 1 it would go from 0 to 1/30, about
        // 0.0333.
        Assert.Equal((day - 1) / 30f, slider[0], 4);
        Assert.Equal(day / 30f, slider[^1], 4);
        _game.Engine.Play(3.1);
        Assert.False(model.IsLocked);
        Assert.True(Card(window).IsCollectState);

        // A second opening on the same day has nothing to count, so the window is unlocked after
        // two frames and both day numbers agree.
        window.SetActive(false);
        window.SetActive(true);
        _game.Engine.Step(2);
        Assert.False(model.IsLocked);
        Assert.Equal(model.CounterDays, model.CounterDaysPrevious);
    }

    private (Node Window, DailyRewardsViewModel Model) Open()
    {
        var page = _game.Engine.Spawn(Pieces.Page("Page", 0));
        var window = new Template(DailyRewardsScreen.Build).Instantiate(page, _window);
        window.SetActive(true);
        _game.Engine.Step(2);
        return (window, window.Require<DailyRewardsViewModel>());
    }

    /// <summary>
    /// Inactive cards are skipped, because the window may also hold cards for day one that are not
    /// on show.
    /// </summary>
    private static DailyRewardViewModel Card(Node window) =>
        window.GetAllInChildren<DailyRewardViewModel>().First(card => card.Node.ActiveInHierarchy && card.RewardDayNum == 1);
}
