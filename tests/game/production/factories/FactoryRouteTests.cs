/*
 * Checks the mini controllers that the factory window calls, together with the events that
 * FactoryProvider raises on the way. The constructor funds the wallet and then subscribes to the
 * provider, so _events holds the names of the raised events in their order. Unlike a plain
 * refusal, a request that cannot be met surfaces here as an exception whose message the tests
 * read.
 */
using Quarrin.Factories;
using Quarrin.Factories.Controllers;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Factories;

public sealed class FactoryRouteTests : IDisposable
{
    private const string Iron = "Iron";

    private readonly GameFixture _game = new();
    private readonly List<string> _events = [];

    public FactoryRouteTests()
    {
        _game.Wallet.SetCurrency("Level", 4);
        _game.Wallet.SetCurrency("IronOre", 150);
        _game.Wallet.SetCurrency("Coal", 100);
        var provider = _game.Get<FactoryProvider>();
        provider.OnChanged += () => _events.Add("Changed");
        provider.OnAddResource += () => _events.Add("Add");
        provider.OnStartProcess += () => _events.Add("Start");
        provider.OnNewProcess += () => _events.Add("New");
        provider.OnErrorProcess += () => _events.Add("Error");
        provider.OnCollectResource += (_, _) => _events.Add("Collect");
    }

    public void Dispose() => _game.Dispose();

    private Factory Plant => _game.Inventory.Require<Factory>("SmeltingPlant");

    [Fact]
    public void A_request_on_an_idle_factory_announces_a_new_process_and_one_on_a_busy_factory_does_not()
    {
        var create = _game.Get<CreateProcessMiniController>();
        _game.Engine.Run(create.CreateProcess(Iron, "factory_window"));
        // The order is part of the check. "New" comes last and only because the factory was idle;
        // the second request joins the queue and ends at "Start".
        Assert.Equal(["Changed", "Add", "Start", "New"], _events);
        _events.Clear();
        _game.Engine.Run(create.CreateProcess(Iron, "factory_window"));
        Assert.Equal(["Changed", "Add", "Start"], _events);

        // One run needs 10 Coal. With 5 the request throws, and the queue keeps just the one entry
        // from the second request.
        _game.Wallet.SetCurrency("Coal", 5);
        var failure = Assert.ThrowsAny<Exception>(() => _game.Engine.Run(create.CreateProcess(Iron, "factory_window")));
        _game.Engine.TakeErrors();
        Assert.Contains("need 10 of Coal resource, you have 5", failure.Message);
        Assert.Single(Plant.QueueSlots);
    }

    [Fact]
    public void A_second_tap_on_an_output_slot_within_its_pause_collects_nothing_and_a_full_storage_keeps_the_pack()
    {
        // Puts two packs straight into the output, so no production has to be paid for or waited
        // out.
        _game.Edit(context => context.Inventory.Require<Factory>("SmeltingPlant").ProductionSlots.AddRange([Iron, Iron]));
        var collect = _game.Get<CollectProducedResourceMiniController>();
        _game.Engine.Step();
        _game.Engine.Run(collect.CollectProducedResources(Iron, 0, "factory_window"));
        // Half a second is still within the pause, so the second tap ends quietly: Iron stays at
        // 20, one pack, and the other pack keeps its slot.
        _game.Engine.Play(0.5);
        _game.Engine.Run(collect.CollectProducedResources(Iron, 0, "factory_window"));
        Assert.Equal(20, (int)_game.Wallet.GetCurrencyAmount(Iron));
        Assert.Single(Plant.ProductionSlots);

        // Now 1.8 seconds after the first tap, the pause is over. That the next tap throws proves
        // it, since a tap within the pause does not.
        _game.Engine.Play(1.3);
        // The storage starts with room for 400 units, so 400 Coal beside the 20 Iron leaves no
        // space for another pack.
        _game.Wallet.SetCurrency("Coal", 400);
        var failure = Assert.ThrowsAny<Exception>(() =>
            _game.Engine.Run(collect.CollectProducedResources(Iron, 0, "factory_window"))
        );
        _game.Engine.TakeErrors();
        Assert.Contains("need more free space in Storage.", failure.Message);
        Assert.Single(Plant.ProductionSlots);
        Assert.Equal(20, (int)_game.Wallet.GetCurrencyAmount(Iron));
    }
}
