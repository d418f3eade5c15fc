/*
 * Checks which "order_started" events reach analytics for story and generated orders, and with
 * what parameters. Both kinds share that event name and differ in the "status" parameter, so the
 * tests compare the sequence of statuses. Story orders are driven through their click use case,
 * while generated orders are reported by calling GeneratedOrderAnalytics directly. Each test has
 * its own fixture, so the recorded events start empty.
 */
using Quarrin.Adapters.Orders;
using Quarrin.DataLayer.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.Model.Items;

namespace Quarrin.Tests.Game.Orders;

public sealed class OrderAnalyticsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_story_order_reports_its_first_click_since_the_start_once()
    {
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        var order = _game.Glimra.Orders.ScenarioOrders.Single(held => held.Id == "coal_mine_1");
        var clicked = _game.Get<IScenarioOrderClickedUseCase>();
        for (var i = 0; i < 3; i++)
            _game.Engine.Run(clicked.Execute(order));

        var started = _game.Analytics.Named("order_started");
        // Opening the order and clicking it three times leaves two events in all, with "started"
        // only once. The reward and type checks below therefore read index 1.
        Assert.Equal(["new", "started"], started.Select(sent => sent["status"]));
        Assert.Equal(new List<string> { "Soft", "Experience" }, started[1]["reward_type"]);
        Assert.Equal("standard", started[1]["order_type"]);
        Assert.Equal("", started[1]["prerequisites"]);
    }

    [Fact]
    public void A_generated_order_reports_started_again_only_after_another_status()
    {
        // These finished orders and the open coal mine are what lets the single generated order
        // come into being.
        _game.Saved<FinishedOrderData>().Orders.AddRange(["coal_mine_1", "road_to_washington_4"]);
        _game.Engine.Run(_game.Get<IMiningAdapter>().OpenMining("Coal_resource"));
        _game.Engine.Run(_game.Get<IStartGenerateOrdersUseCase>().Execute());
        var order = _game.Glimra.Orders.GeneratedOrders.Single();
        var analytics = _game.Get<GeneratedOrderAnalytics>();

        // Four calls give three events: the second repeats the status just sent and is dropped,
        // while the "reset" between makes the last "started" count again.
        analytics.OrderStarted(order, "", "started");
        analytics.OrderStarted(order, "", "started");
        analytics.OrderStarted(order, "free", "reset");
        analytics.OrderStarted(order, "", "started");

        var sent = _game.Analytics.Named("order_started");
        Assert.Equal(["started", "reset", "started"], sent.Select(parameters => parameters["status"]));
        Assert.Equal("easy", sent[0]["order_difficulty"]);
        Assert.Equal("generated", sent[0]["order_type"]);
        Assert.Equal(new List<string> { "Keys", "Experience" }, sent[0]["reward_type"]);
    }
}
