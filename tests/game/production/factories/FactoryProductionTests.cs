/*
 * Exercises factory production through the game's own adapter, from paying for a request to
 * collecting the finished pack. The constructor raises the level, fills the wallet and then starts
 * the timers, so each test begins with an idle plant that can afford ten runs of Iron. Requests go
 * through Engine.Run, simulated time moves through Play, Step or Time.Advance, and results are
 * read back from the Factory item, the wallet and the timers. One process takes 40 seconds and
 * yields a pack of 20 Iron, which the expected values below are built on.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Factories;

public sealed class FactoryProductionTests : IDisposable
{
    private const string Plant = "SmeltingPlant";
    private const string Iron = "Iron";

    private readonly GameFixture _game = new();

    public FactoryProductionTests()
    {
        _game.Wallet.SetCurrency("Level", 4);
        _game.Wallet.SetCurrency("IronOre", 150);
        _game.Wallet.SetCurrency("Coal", 100);
        _game.StartTimers();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Resolved at each use instead of being kept in a field, so a test that calls Restart asks the
    /// game again afterwards.
    /// </summary>
    private IFactoryAdapter Factories => _game.Get<IFactoryAdapter>();
    private Factory Item => _game.Inventory.Require<Factory>(Plant);

    private int Amount(string id) => (int)_game.Wallet.GetCurrencyAmount(id);

    /// <summary>
    /// Asserts that each request is accepted, so a test whose setup fails stops here and not at a
    /// later, misleading check.
    /// </summary>
    private void Start(int times)
    {
        for (var i = 0; i < times; i++)
            Assert.True(_game.Engine.Run(Factories.StartProduction(Iron)));
    }

    [Fact]
    public void A_request_pays_its_inputs_and_the_queue_refuses_beyond_its_bound_without_paying()
    {
        // The first request goes straight into process and the other three fill the queue, which
        // is why four requests leave three queue slots taken.
        Start(4);
        Assert.Equal(150 - 4 * 15, Amount("IronOre"));
        Assert.Equal(100 - 4 * 10, Amount("Coal"));
        Assert.Equal(Iron, Item.ProcessId);
        Assert.Equal(3, Item.QueueSlots.Count);
        Assert.True(Factories.InProcess(Plant));

        // With 90 IronOre and 60 Coal left the fifth request is affordable, so it is the full
        // queue that refuses it.
        Assert.False(_game.Engine.Run(Factories.StartProduction(Iron)));
        Assert.Equal(150 - 4 * 15, Amount("IronOre"));

        _game.Wallet.SetCurrency("Level", 3);
        Assert.False(_game.Engine.Run(Factories.StartProduction(Iron)));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(60 * 60 * 24 * 365)]
    public void A_queue_left_while_the_game_was_closed_is_worked_off_at_the_next_start(int secondsAway)
    {
        Start(4);
        // Time moves on before the restart, so the 40-second processes that ended meanwhile have
        // to be settled when the timers start again.
        _game.Engine.Time.Advance(TimeSpan.FromSeconds(secondsAway));
        _game.Restart();
        _game.StartTimers();
        _game.Engine.Step(10);

        // For 60 seconds, 60 / 40 gives 1 pack, leaving one process running and 4 - 1 - 1 = 2
        // queued. For a year the quotient is capped at 3 by the output slots, leaving the fourth
        // in process and 0 queued.
        var done = Math.Min(3, secondsAway / 40);
        Assert.Equal(done, Item.ProductionSlots.Count);
        Assert.Equal(4 - done - 1, Item.QueueSlots.Count);
        Assert.Equal(Iron, Item.ProcessId);
        if (done == 3)
        {
            // The output is full, so the fourth waits without a timer until a pack is collected.
            Assert.False(_game.Timers.HasTimer(Iron));
            Assert.True(_game.Engine.Run(Factories.CollectProducedResources(Plant, 0)));
            // The fourth process gets its full 40 seconds only from the moment of collection;
            // rounding up absorbs any fraction of a second already gone.
            Assert.Equal(40, (int)Math.Ceiling(_game.Timers.GetTimer(Iron).TimeLeft.TotalSeconds));
        }
        else
        {
            // The second process started 60 s after the first: 20 s of its 40 s are left.
            Assert.InRange(_game.Timers.GetTimer(Iron).TimeLeft.TotalSeconds, 19, 20.5);
        }
    }

    [Fact]
    public void A_pack_reaches_the_storage_once_and_stays_when_the_storage_is_full()
    {
        Start(2);
        // Two processes one after the other need 80 seconds, and the extra second lets the last
        // one complete.
        _game.Engine.Play(81);
        Assert.Equal([Iron, Iron], Item.ProductionSlots);
        Assert.Null(Item.ProcessId);

        var stored = _game.Glimra.Storage.Count;
        Assert.True(_game.Engine.Run(Factories.CollectProducedResources(Plant, 1)));
        Assert.Equal(20, Amount(Iron));
        Assert.Equal(stored + 20, _game.Glimra.Storage.Count);
        Assert.Single(Item.ProductionSlots);

        // Raises Coal until less room is left than the 20 units of a pack, so the refusal must
        // leave both the pack and the Iron untouched.
        _game.Wallet.SetCurrency("Coal", 100 + _game.Glimra.Storage.Capacity - _game.Glimra.Storage.Count - 19);
        Assert.False(Factories.CanCollectProducedResources(Plant, 0));
        Assert.False(_game.Engine.Run(Factories.CollectProducedResources(Plant, 0)));
        Assert.Single(Item.ProductionSlots);
        Assert.Equal(20, Amount(Iron));

        _game.Wallet.SetCurrency("Coal", 0);
        // Both collections are requested before the engine runs either, while one pack is left in
        // slot 0. Only the first may be paid out, taking Iron from 20 to 40.
        var first = Factories.CollectProducedResources(Plant, 0);
        var second = Factories.CollectProducedResources(Plant, 0);
        Assert.True(_game.Engine.Run(first));
        Assert.ThrowsAny<Exception>(() => _game.Engine.Run(second));
        _game.Engine.TakeErrors();
        Assert.Equal(40, Amount(Iron));
    }

    [Fact]
    public void A_hard_boost_pays_for_the_time_left_and_completes_at_the_next_update()
    {
        Start(1);
        _game.Wallet.SetCurrency("Hard", 1000);
        Assert.True(_game.Engine.Run(Factories.BoostProductionWithHard(Plant)));
        Assert.True(Amount("Hard") < 1000);
        _game.Engine.Step(3);
        Assert.Equal([Iron], Item.ProductionSlots);
        // The only process has completed, so there is nothing left to boost and the request is
        // refused.
        Assert.False(_game.Engine.Run(Factories.BoostProductionWithHard(Plant)));
    }
}
