/*
 * Tests a story delivery from departure to payment at the level of the use cases, without any
 * window. The constructor prepares the roads, starts the timers and opens the available orders;
 * Start then sends the locomotive. Trips end either by playing the engine or by advancing the
 * clock across a Restart, which covers the game being closed. Results are read from the wallet,
 * the inventory and the order models.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model.Items;
using Quarrin.Trains;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Orders;

public sealed class DeliveryTests : IDisposable
{
    private const string Order = "coal_mine_1";
    private const string Locomotive = "first_locomotive";

    private readonly GameFixture _game = new(bind: container => container.Replace<IRoutesDataProvider>(new AllRoadsOpen()));

    public DeliveryTests()
    {
        _game.Get<IRoadsDataProvider>().Init();
        _game.StartTimers();
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
    }

    /// <summary>
    /// Looked up again on each use, so after a Restart the tests read the new game's model and not
    /// an old one.
    /// </summary>
    private ScenarioOrderModel Story => _game.Glimra.Orders.ScenarioOrders.First(order => order.Id == Order);
    private Locomotive Train => _game.Inventory.Require<Locomotive>(Locomotive);
    private ILocomotiveModel TrainModel => _game.Glimra.Locomotives.All.First(model => model.Uid == Locomotive);

    private int Amount(string id) => (int)_game.Wallet.GetCurrencyAmount(id);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_story_order_is_sent_arrives_and_pays_once()
    {
        var coal = Amount("Coal");
        var soft = Amount("Soft");
        // The order needs 10, so one trip fills it. Progress counts the load at departure, while
        // IsCompleted turns true only on arrival.
        Start(10);

        Assert.Equal(coal - 10, Amount("Coal"));
        Assert.True(Train.IsBusy);
        Assert.Equal(10, Story.Progress);
        Assert.True(Story.HasActiveJobs);
        Assert.False(Story.IsCompleted);
        Assert.Single(_game.Get<IGameStateProvider>().GameState.TrainCreationRequests);

        // One second more than the lead time makes sure the arrival is handled.
        _game.Engine.Play(Story.LeadTime.TotalSeconds + 1);
        Assert.False(Train.IsBusy);
        Assert.Empty(_game.Inventory.Get<OrderJob>());
        Assert.True(Story.IsCompleted);

        // Kept in a local so that all three finish calls use the same model, even after the first
        // has removed the order from the inventory.
        var order = Story;
        var finish = _game.Get<IDeliveryOrderFinishUseCase>();
        var first = finish.FinishDelivery(order, "order_window");
        // Called before the first has run, so the two overlap. It must fail, as must the later
        // third call, and the 50 is paid once.
        var second = finish.FinishDelivery(order, "order_window");
        _game.Engine.Run(first);
        Assert.ThrowsAny<Exception>(() => _game.Engine.Run(second));
        Assert.ThrowsAny<Exception>(() => _game.Engine.Run(finish.FinishDelivery(order, "order_window")));
        _game.Engine.TakeErrors();

        Assert.Equal(soft + 50, Amount("Soft"));
        Assert.Equal(["coal_mine_1"], _game.Saved<FinishedOrderData>().Orders);
        Assert.False(_game.Inventory.Contains(Order));
        // The next order appears when the available orders are opened again after the finish.
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        Assert.Contains(_game.Glimra.Orders.ScenarioOrders, next => next.Id == "iron_mine_1");
    }

    /// <summary>
    /// The values are noted after the first start, so finding them unchanged shows that a refused
    /// start takes no coal, adds no job and moves no progress.
    /// </summary>
    [Fact]
    public void A_busy_locomotive_or_a_missing_amount_starts_nothing()
    {
        Start(5);
        var coal = Amount("Coal");
        var job = Train.JobId;

        Assert.ThrowsAny<Exception>(() => Start(5));
        Assert.ThrowsAny<Exception>(() => Start(coal + 1));
        _game.Engine.TakeErrors();

        Assert.Equal(coal, Amount("Coal"));
        Assert.Equal(job, Train.JobId);
        Assert.Equal(5, Story.Progress);
        Assert.Single(_game.Inventory.Get<OrderJob>());
    }

    /// <summary>
    /// The first Restart shows that the job and its arrival timer survive in the save; the second
    /// comes after the trip should have ended.
    /// </summary>
    [Fact]
    public void A_trip_that_ends_while_the_game_is_closed_is_settled_at_the_next_start()
    {
        Start(10);
        _game.Restart();
        Assert.True(Story.HasActiveJobs);
        Assert.NotNull(Story.LastTrainArriveTimer);

        // Only the clock moves and no frames are played, so the arrival is not handled before the
        // restart.
        _game.Engine.Time.Advance(Story.LeadTime + TimeSpan.FromMinutes(5));
        _game.Restart();
        // The overdue trip is settled once the timers run again and the engine has taken a few
        // steps.
        _game.StartTimers();
        _game.Engine.Step(3);

        Assert.False(Train.IsBusy);
        Assert.True(Story.IsCompleted);
        Assert.DoesNotContain(_game.Timers.GetTimers(), timer => timer.Source == "Order");
    }

    /// <summary>
    /// Removes the order from under a running job. The start must log the missing order and carry
    /// on, keeping the job in the inventory.
    /// </summary>
    [Fact]
    public void A_trip_whose_order_is_gone_does_not_stop_the_game_from_starting()
    {
        Start(5);
        _game.Edit(context => context.Inventory.Remove(Order));
        _game.Restart();

        Assert.Contains(
            _game.Engine.Logged,
            entry => entry.Message.StartsWith($"[GLIMRA] order {Order} not found", StringComparison.Ordinal)
        );
        Assert.Single(_game.Inventory.Get<OrderJob>());
        Assert.DoesNotContain(_game.Glimra.Orders.ScenarioOrders, order => order.Id == Order);
    }

    /// <summary>The map's roads are another part's to open; here every train finds its way.</summary>
    private sealed class AllRoadsOpen : IRoutesDataProvider
    {
        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }

    /// <summary>
    /// Looks the order and the train up at the moment of the call and runs the use case to its end,
    /// so a refusal reaches the test as an exception.
    /// </summary>
    private void Start(int amount) =>
        _game.Engine.Run(_game.Get<IStartScenarioDeliveryUseCase>().Execute(Story, TrainModel, amount));
}
