/*
 * Spawns the single reward popup in a TestEngine and presses its claim button twice, once with a
 * claim that succeeds and once with one that fails. The presenters bound in the constructor are
 * doubles: the reward is a fixed 250 of one currency, Rewards records the calls it receives, and
 * the inert countables presenter records the locking of the counter. The test then compares both
 * call records with the expected order.
 */
using Quarrin.Content.Screens.Rewards;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewModels.Rewards;
using Answering = Quarrin.Tests.Game.Orders.GeneratedOrderViewModelTests.Answering;

namespace Quarrin.Tests.Game.Rewards;

/// <summary>The popup of one reward claims it once, and never leaves its counter frozen.</summary>
public sealed class SingleRewardPopupTests : IDisposable
{
    private readonly ICountablesPresenter _countables = Inert.Create<ICountablesPresenter>();
    private readonly Rewards _rewards = new();
    private readonly TestEngine _engine;

    public SingleRewardPopupTests()
    {
        var model = Answering.Create<ICurrencyUnclaimedRewardModel>(("get_RewardId", "Hard"), ("get_Amount", (int?)250));
        var presenter = Answering.Create<ISingleRewardPresenter>(("get_RewardDto", new CurrencySingleRewardDto(model)));
        _engine = new(container =>
        {
            container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
            container.BindInstance(Inert.Create<ITransferAnimationFeature>());
            container.BindInstance(_countables);
            container.BindInstance(presenter);
            // The type argument binds the double under the interface; inferred from the field, it
            // would be the private class Rewards.
            container.BindInstance<IRewardPresenter>(_rewards);
        });
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoPressesClaimOnceAndTheCounterIsLetGoHoweverTheClaimEnds(bool claimFails)
    {
        _rewards.ClaimFails = claimFails;
        var popup = _engine.Spawn(RewardScreens.SingleCountable());
        // One frame lets the popup take its reward from the presenter before the amount is read.
        _engine.Step();
        var state = popup.GetInChildren<SingleCurrencyRewardViewModel>()!;
        Assert.Equal(250, state.CurrencyAmount);

        // Both presses come before any further frame, so the second must be ignored without help
        // from a screen change.
        state.ClaimReward();
        state.ClaimReward();
        _engine.Play(1);

        // The next rewards are asked for only after a claim that succeeded.
        Assert.Equal(claimFails ? ["Claim"] : ["Claim", "ShowNextRewards"], _rewards.Calls);
        // The filter keeps just the calls that end in Countable. One lock followed by one unlock
        // is required for both outcomes, so a failed claim must release the counter as well.
        Assert.Equal(
            ["LockCountable", "UnlockCountable"],
            Inert
                .CallsTo(_countables)
                .Select(call => call.Name)
                .Where(name => name.EndsWith("Countable", StringComparison.Ordinal))
        );
        if (claimFails)
            Assert.Contains(_engine.TakeErrors(), error => error.Contains("no claim"));
    }

    private sealed class Rewards : IRewardPresenter
    {
        public bool ClaimFails { get; set; }
        public List<string> Calls { get; } = [];

        public Task ShowUnclaimedRewards() => Task.CompletedTask;

        public Task Claim(IUnclaimedRewardDto reward)
        {
            // Recorded before the outcome is decided, so a failing claim counts as a call too.
            Calls.Add(nameof(Claim));
            return ClaimFails ? Task.FromException(new InvalidOperationException("no claim")) : Task.CompletedTask;
        }

        public Task ShowNextRewards()
        {
            Calls.Add(nameof(ShowNextRewards));
            return Task.CompletedTask;
        }
    }
}
