/*
 * Follows one generated order slot through its life: waiting for a resource, being created,
 * surviving a restart, being delivered and paid, and being replaced. The constructor sets up
 * roads, timers and the finished orders before a test runs. Most tests then call OpenCoalMine and
 * StartUp in that order, since the slot stays empty while no resource can be asked for. Held and
 * Keys read the current state at each use, so they show the effect of the step just run.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Api.Orders;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Orders;

public sealed class GeneratedOrderTests : IDisposable
{
    private const string Slot = "baltimore_side_order_1";

    private readonly GameFixture _game = new(bind: container => container.Replace<IRoutesDataProvider>(new AllRoadsOpen()));

    public GeneratedOrderTests()
    {
        _game.Get<IRoadsDataProvider>().Init();
        _game.StartTimers();
        _game.Saved<FinishedOrderData>().Orders.AddRange(["coal_mine_1", "road_to_washington_4"]);
    }

    /// <summary>
    /// Looks the slot up afresh each time and gives null while it is empty. After a restart or a
    /// reset this finds the new model, whereas a local variable still points to the old one.
    /// </summary>
    private GeneratedOrderModel? Held => _game.Glimra.Orders.GeneratedOrders.FirstOrDefault(order => order.Id == Slot);
    private int Keys => (int)_game.Wallet.GetCurrencyAmount("Keys");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_slot_waits_without_failing_until_a_resource_can_be_asked_for()
    {
        // No mine is open yet, so there is nothing to ask for: start-up must succeed, leave the
        // slot empty and log a message that names it.
        StartUp();
        Assert.Null(Held);
        Assert.Contains(
            _game.Engine.Logged,
            entry => entry.Message.StartsWith("[GENERATED_ORDERS]", StringComparison.Ordinal) && entry.Message.Contains(Slot)
        );

        OpenCoalMine();
        StartUp();
        var order = Held!;
        Assert.Equal("Coal", order.TargetResource.Id);
        Assert.InRange(order.TargetResourceCount, 40, 80);
        Assert.Equal("baltimore", order.Region.Id);
        Assert.Same(order.AdsResetPrice, _game.Glimra.Orders.GeneratedOrders.Single().AdsResetPrice);
        Assert.NotNull(order.FreeTimer);

        // The config, difficulty and amount must come back from the save. The amount is the
        // telling one, as it may be anything from 40 to 80 and a freshly made order could differ.
        _game.Restart();
        var reloaded = Held!;
        Assert.Equal("baltimore", reloaded.Config.RegionId);
        Assert.Equal("baltimore_easy", reloaded.Difficulty.Id);
        Assert.Equal(1, reloaded.Difficulty.DifficultyLevel);
        Assert.Equal(order.TargetResourceCount, reloaded.TargetResourceCount);
        Assert.Contains(_game.Get<IRegions>()["baltimore"]!.GeneratedOrders, held => held.Id == Slot);
    }

    [Fact]
    public void A_generated_order_is_delivered_paid_once_and_followed_by_the_next()
    {
        OpenCoalMine();
        StartUp();
        var order = Held!;
        _game.Wallet.AddCurrency("Coal", order.TargetResourceCount);
        var locomotive = _game.Glimra.Locomotives.All.Single();
        var start = _game.Get<IStartGeneratedDeliveryUseCase>();
        // Sends full loads and then the rest: with a target of 50 and a capacity of 20 the trips
        // carry 20, 20 and 10. The wallet was given exactly the target amount, so a trip that took
        // too much would leave a later one short.
        for (var sent = 0; sent < order.TargetResourceCount; sent += locomotive.Capacity)
        {
            _game.Engine.Run(start.Execute(order, locomotive, Math.Min(locomotive.Capacity, order.TargetResourceCount - sent)));
            // Plays one second past the lead time so that the train has arrived and is free for
            // the next trip.
            _game.Engine.Play(order.LeadTime.TotalSeconds + 1);
        }
        Assert.True(order.IsCompleted);

        var keys = Keys;
        var finish = _game.Get<IGeneratedOrderFinishUseCase>();
        _game.Engine.Run(finish.Execute(order, "order_window"));
        // The second finish must throw, and the balance checked below must have grown by one
        // reward only.
        Assert.ThrowsAny<Exception>(() => _game.Engine.Run(finish.Execute(order, "order_window")));
        _game.Engine.TakeErrors();
        Assert.Equal(keys + ((IRewardData)order.Config).Countable["Keys"], Keys);

        _game.Engine.Run(_game.Get<IRestartGeneratedOrderUseCase>().Execute(order));
        Assert.Null(Held);
        // The slot's id must leave the finished orders as well, along with the order itself; the
        // replacement appears only after some seconds of play.
        Assert.DoesNotContain(Slot, _game.Saved<FinishedOrderData>().Orders);
        _game.Engine.Play(6);
        Assert.NotNull(Held);
        Assert.NotSame(order, Held);
    }

    [Fact]
    public void A_free_reset_replaces_the_order_and_waits_out_its_cooldown()
    {
        OpenCoalMine();
        StartUp();
        var reset = _game.Get<IResetGeneratedOrderFreeUseCase>();
        _game.Engine.Run(reset.Execute(Held!));
        Assert.Null(Held);
        _game.Engine.Play(6);
        var next = Held!;

        // During the cooldown the use case completes without an error but leaves the same order in
        // place. Skipping 31 minutes is enough for the next call to go through.
        _game.Engine.Run(reset.Execute(next));
        Assert.Same(next, Held);
        _game.Engine.Skip(TimeSpan.FromMinutes(31));
        _game.Engine.Step(2);
        _game.Engine.Run(reset.Execute(next));
        Assert.Null(Held);
    }

    private void StartUp() => _game.Engine.Run(_game.Get<IStartGenerateOrdersUseCase>().Execute());

    private void OpenCoalMine() => _game.Engine.Run(_game.Get<IMiningAdapter>().OpenMining("Coal_resource"));

    /// <summary>
    /// Reports every road as open and ignores additions, so routes cannot keep an order from being
    /// generated.
    /// </summary>
    private sealed class AllRoadsOpen : IRoutesDataProvider
    {
        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }
}
