/*
 * Drives expansion deliveries through a GameFixture and reads the outcome back from its inventory,
 * wallet and timers. Each test first seeds its orders and coal with Edit, because the checks
 * depend on exact amounts. One test executes the create and finish commands directly; the other
 * goes through the data provider, to see that a refusal inside it reaches the caller. Refused is
 * the shared check for a command that must fail with one exact message.
 */
using Quarrin.Data.Orders;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Orders;

public sealed class ExpansionDeliveryTests : IDisposable
{
    private const string Locomotive = "first_locomotive";

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clan_trip_takes_the_goods_once_and_is_refused_for_an_outdated_order_or_a_busy_locomotive()
    {
        _game.Edit(context =>
        {
            context.Inventory.AddRange([
                new ExpansionOrder
                {
                    Id = "road",
                    ResourceId = "Coal",
                    TripTime = TimeSpan.FromMinutes(2),
                },
                new ExpansionOrder
                {
                    Id = "old_road",
                    ResourceId = "Coal",
                    Outdated = true,
                },
            ]);
            context.Wallet.SetCurrency("Coal", 12);
        });

        Refused(new CreateExpansionDeliveryCommand("old_trip", "old_road", Locomotive, 1, 1), "order old_road maked as outdated");
        // The wallet holds 12, so asking for 13 fails by one and the message reads held/asked. The
        // next command asks for exactly 12, which is accepted and leaves 0.
        Refused(new CreateExpansionDeliveryCommand("trip", "road", Locomotive, 13, 5), "not enough resource Coal: 12/13");
        _game.Execute(new CreateExpansionDeliveryCommand("trip", "road", Locomotive, 12, 5));
        // Asking for 0 coal keeps the emptied wallet from being the reason for the refusal,
        // leaving only the busy locomotive.
        Refused(new CreateExpansionDeliveryCommand("again", "road", Locomotive, 0, 5), $"locomotive {Locomotive} is busy");

        Assert.Equal(0, (int)_game.Wallet.GetCurrencyAmount("Coal"));
        Assert.Equal(5, _game.Inventory.Require<ExpansionOrderJob>("trip").Score);
        Assert.True(_game.Timers.HasTimer("trip"));
        // The running expansion job must not make an order in AllOrders count as active.
        Assert.DoesNotContain(_game.Glimra.Orders.AllOrders, order => order.HasActiveJobs);

        _game.Execute(new FinishExpansionDeliveryCommand("trip"));
        // The first finish consumed the job, so a repeat has nothing to find and cannot complete
        // the same trip twice.
        Refused(new FinishExpansionDeliveryCommand("trip"), "order job 'trip' not found");
        Assert.False(_game.Inventory.Require<Locomotive>(Locomotive).IsBusy);
        Assert.False(_game.Timers.HasTimer("trip"));
    }

    [Fact]
    public void A_clan_send_whose_local_step_is_refused_fails_instead_of_passing_for_done()
    {
        _game.Edit(context =>
        {
            context.Inventory.Add(new ExpansionOrder { Id = "road", ResourceId = "Coal" });
            context.Wallet.SetCurrency("Coal", 3);
        });

        var sending = _game.Get<Quarrin.DataLayer.Expansion.ExpansionDeliveryDataProvider>();
        var failure = Assert.Throws<InvalidOperationException>(() =>
            _game.Engine.Run(sending.CreateDelivery("road", Locomotive, "trip", 4, 1))
        );
        _game.Engine.TakeErrors();

        Assert.Equal("not enough resource Coal: 3/4", failure.Message);
        // Four were asked for and three held: the failed send must leave neither a job nor a
        // changed balance behind.
        Assert.Null(_game.Inventory.Get<ExpansionOrderJob>("trip"));
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Coal"));
    }

    private void Refused(Tolvek.Core.Commands.ICommand command, string message)
    {
        var failure = Assert.Throws<InvalidOperationException>(() => _game.Execute(command));
        Assert.Equal(message, failure.Message);
        // Takes out the errors the engine gathered from the expected failure, so that they don't
        // linger into the steps that follow.
        _game.Engine.TakeErrors();
    }
}
