/*
 * Tests three steps that wait on or change game state: reaching a currency amount, following
 * mining trips and locking the shop tips. The wallet test uses the live fixture and advances it
 * frame by frame, while the other two hand in the small Trips and Tips fakes, whose state the test
 * can set or read. A step's method returns something to Run with a token, and GetInfo gives its
 * current state as text.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Orders;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.Tests.Game.Tutorial.Steps;

public sealed class GameStepTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_amount_already_held_ends_the_wait_at_once_and_one_still_to_come_at_the_next_frame_after_it()
    {
        _game.Engine.Step();
        var step = new CountablesStep(_game.Get<ICountablesAdapter>());
        // Read from the wallet so that the targets are relative and the test holds for whatever
        // balance the game starts with.
        var soft = _game.Wallet.GetCurrencyAmount("Soft");

        // The task is already complete when Run returns, with no engine step between, because the
        // target equals the balance.
        Assert.True(step.WaitToHasAmount("Soft", soft).Run(default).IsCompletedSuccessfully);

        var wait = step.WaitToHasAmount("Soft", soft + 5).Run(default);
        Assert.Equal($"process Wait to has Soft amount {soft} target {soft + 5}", step.GetInfo());
        _game.Engine.Step(3);
        Assert.False(wait.IsCompleted);
        _game.Edit(context => context.Wallet.AddCurrency("Soft", 5));
        // The wait needs one more frame after the money arrives. The balance is then soft + 5, so
        // the check for soft + 6 below is still false.
        _game.Engine.Step();
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.False(step.HasResource("Soft", soft + 6));
    }

    [Fact]
    public void A_trip_that_is_gone_counts_as_completed_and_mining_for_one_order_needs_every_trip_to_be_its_own()
    {
        var jobs = new Trips();
        var step = new WaitOrderCompleteStep(Inert.Create<IDeliveryOrdersPresenter>(), jobs, _game.Get<IDeliveryAdapter>());

        // GetJobModel returns null for an unknown id, and the step takes that as a finished trip.
        Assert.True(step.JobCompleted("gone"));
        // With no active trips the answer is false, unlike LINQ's All, which is true for an empty
        // list.
        Assert.False(step.IsProcessMiningForOrderAll("Coal_resource"));

        jobs.Active.Add(new Trip("a", "Coal_resource", false));
        Assert.True(step.IsProcessMiningForOrderAll("Coal_resource"));
        Assert.False(step.HasMiningJobCompleted("Coal_resource"));

        // One trip for another order is enough to break the "all" check, while the "any" check
        // still finds trip "a".
        jobs.Active.Add(new Trip("b", "Iron_resource", true));
        Assert.False(step.IsProcessMiningForOrderAll("Coal_resource"));
        Assert.True(step.IsProcessMiningForOrder("Coal_resource"));
        Assert.True(step.HasMiningJobCompleted("Iron_resource"));
        Assert.False(step.JobCompleted("a"));
    }

    [Fact]
    public void The_tips_stay_away_between_a_lock_and_an_unlock_and_a_disposed_step_lets_go()
    {
        var tips = new Tips();
        var step = new TipsUnlockStep(tips);

        _game.Engine.Run(step.Lock().Run(default));
        Assert.Equal("TipsUnlockStep state is True", step.GetInfo());
        // The second Lock takes no further handle from the adapter, so the count stays at 1 and
        // one Unlock clears it.
        _game.Engine.Run(step.Lock().Run(default));
        Assert.Equal(1, tips.Locks);
        _game.Engine.Run(step.Unlock().Run(default));
        Assert.Equal(0, tips.Locks);
        step.Dispose();
        Assert.Equal(0, tips.Locks);

        // The step is used again after Dispose. This time a lock is held, so the second Dispose
        // has something to release.
        _game.Engine.Run(step.Lock().Run(default));
        step.Dispose();
        Assert.Equal(0, tips.Locks);
    }

    /// <summary>
    /// Only the id, the order and the completion flag vary between trips; the remaining members
    /// return fixed values.
    /// </summary>
    private sealed record Trip(string Id, string OrderId, bool IsCompleted) : IOrdersJobModel
    {
        public string LocomotiveId => "";
        public string ResourceId => "";
        public int ResourceAmount => 0;
        public float LeadTime => 0;
        public bool IsBoosted => false;
    }

    private sealed class Trips : IOrdersJobsAdapter
    {
        public List<IOrdersJobModel> Active { get; } = [];

        public IReadOnlyList<IOrdersJobModel> GetActiveJobModels() => Active;

        public IOrdersJobModel? GetJobModel(string jobId) => Active.Find(job => job.Id == jobId);
    }

    private sealed class Tips : ITipsAdapter
    {
        public int Locks { get; private set; }

        public bool IsLocked => Locks > 0;

        public bool IsTipAvailable(Quarrin.GameLogicLayer.Features.TipsFeature.ITipModel tip) => false;

        public bool CanPurchase(Quarrin.GameLogicLayer.Features.TipsFeature.ITipModel tip) => false;

        public IDisposable Lock()
        {
            Locks++;
            // Each handle has its own flag, so disposing it twice lowers the count once. With two
            // locks held, releasing one handle twice leaves 1, not 0.
            var released = false;
            return new Tolvek.Core.Api.Utils.ActionDisposable(() =>
            {
                if (!released)
                    Locks--;
                released = true;
            });
        }
    }
}
