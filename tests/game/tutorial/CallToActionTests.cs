/*
 * Checks the counters behind the notification badges for orders, factories, the station and the
 * world map. The feature counters are created from the game container and read through their
 * properties; for orders and factories the numbers sent to analytics are checked too, through
 * Reported. The station term is a plain calculation and needs no game state.
 */
using Quarrin.Adapters.Orders;
using Quarrin.CallToAction;
using Quarrin.Model.Items;
using Quarrin.NewToPlayer;
using Quarrin.Views.ViewModels.CTANotifications;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class CallToActionTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The event carries a tab_id, so it is filtered down to one tab; the values stay in the order
    /// in which they were logged.
    /// </summary>
    private int[] Reported(string tab) =>
        [
            .. _game
                .Analytics.Named("notifications")
                .Where(args => (string)args["tab_id"] == tab)
                .Select(args => (int)args["num_of_opportunities"]),
        ];

    [Fact]
    public void The_orders_counter_reports_at_once_and_again_when_a_new_mark_goes()
    {
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        var orders = _game.Container.Create<OrdersFeatureCallToActions>();
        var fresh = orders.OrderNewNotificationCount;
        Assert.True(fresh > 0, "A story order that has just opened should be new.");
        Assert.Equal(fresh + orders.OrderDoneNotificationCount, orders.OrderNotificationCount);

        _game.Engine.Run(_game.Get<INewToPlayerFeature>().MarkAsShown("coal_mine_1"));
        orders.UpdateOrderNotification();

        Assert.Equal(fresh - 1, orders.OrderNewNotificationCount);
        // The first value was sent on creation, the second by UpdateOrderNotification after one
        // mark had gone.
        Assert.Equal([fresh, fresh - 1], Reported("orders"));
        orders.Dispose();
    }

    [Fact]
    public void Every_finished_product_waiting_in_a_factory_counts_and_the_first_count_is_reported_even_at_zero()
    {
        var empty = _game.Container.Create<FactoryFeatureCallToActions>();
        Assert.Equal(0, empty.FactoryNotificationCount);
        Assert.Equal([0], Reported("factories"));
        empty.Dispose();

        // Two of the three added slots hold Iron, so a counter created after the edit must give 2.
        _game.Edit(context => context.Inventory.Get<Factory>()[0].ProductionSlots.AddRange(["Iron", "Iron", ""]));
        using var counted = _game.Container.Create<FactoryFeatureCallToActions>();
        Assert.Equal(2, counted.FactoryNotificationCount);
    }

    /// <summary>
    /// The outer rows equal resources minus factories (3 - 2 = 1, 3 - 0 = 3), but equal numbers
    /// give 2, not the difference of 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(0, 3, 3)]
    public void The_station_badge_adds_a_term_for_new_factories_and_products(int factories, int resources, int term) =>
        Assert.Equal(term, StationCTANotification.NewFactoryTerm(factories, resources));

    [Fact]
    public void A_region_counts_on_the_world_map_while_it_is_new()
    {
        var map = _game.Container.Create<WorldMapFeatureCallToActions>();
        Assert.Equal(0, map.RegionNotificationCount);
        // The same instance must follow the new mark, with no update call in between.
        _game.Engine.Run(_game.Get<INewToPlayerFeature>().MarkAsNew("baltimore"));
        Assert.Equal(1, map.RegionNotificationCount);
    }
}
