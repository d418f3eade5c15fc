/*
 * Runs the factory commands against a saved smelting plant and checks the wallet, the queue, the
 * output slots and the process timer after them. The constructor sets the level and the stock of
 * ore and coal that the sums below start from. Where a test needs a state that would take long to
 * reach, it writes the output slots straight into the inventory with Edit. Refused commands go
 * through Fails, which compares part of the error text.
 */
using Quarrin.Factories.Commands;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Factories;

public sealed class FactoryCommandsTests : IDisposable
{
    private const string Iron = "Iron";

    private readonly GameFixture _game = new();

    public FactoryCommandsTests()
    {
        _game.Wallet.SetCurrency("Level", 6);
        _game.Wallet.SetCurrency("IronOre", 150);
        _game.Wallet.SetCurrency("Coal", 100);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew on each read, so it shows the inventory as the last command left it.
    /// </summary>
    private Factory Plant => _game.Inventory.Require<Factory>("SmeltingPlant");

    private int Amount(string id) => (int)_game.Wallet.GetCurrencyAmount(id);

    private void Fails(Tolvek.Core.Commands.ICommand command, string message)
    {
        var failure = Assert.ThrowsAny<Exception>(() => _game.Execute(command));
        _game.Engine.TakeErrors();
        // The full text of the exception includes its inner ones, so the message is found even
        // when the command wraps the failure.
        Assert.Contains(message, failure.ToString());
    }

    [Fact]
    public void Requests_queue_up_to_one_beyond_the_bound_and_a_cancel_gives_the_inputs_back()
    {
        // One request runs and three wait, and the fifth is refused. Each takes 15 ore, so four
        // take 60.
        for (var i = 0; i < 4; i++)
            _game.Execute(new CreateProcessCommand(Iron));
        Fails(new CreateProcessCommand(Iron), "input queue of factory SmeltingPlant full");
        Assert.Equal(150 - 60, Amount("IronOre"));

        // Cancels the waiting request at index 1: the queue goes from three to two and 15 ore
        // comes back, leaving 45 spent.
        _game.Execute(new CancelProduceResourceCommand(1, Iron));
        Assert.Equal(2, Plant.QueueSlots.Count);
        Assert.Equal(150 - 45, Amount("IronOre"));
        Fails(new CancelProduceResourceCommand(5, Iron), "Try get unknown resource");

        // Index -1 means the running process. The next request moves up from the queue, leaving
        // one there, and its timer stands at 40 seconds.
        _game.Execute(new CancelProduceResourceCommand(-1, Iron));
        Assert.Equal(Iron, Plant.ProcessId);
        Assert.Single(Plant.QueueSlots);
        Assert.Equal(40, (int)_game.Timers.GetTimer(Iron).TimeLeft.TotalSeconds);
    }

    [Fact]
    public void A_full_output_holds_the_process_until_a_pack_is_collected_or_the_factory_is_upgraded()
    {
        // Three packs fill the output, so the new process is set but gets no timer until there is
        // room.
        _game.Edit(context => context.Inventory.Require<Factory>("SmeltingPlant").ProductionSlots.AddRange([Iron, Iron, Iron]));
        _game.Execute(new CreateProcessCommand(Iron));
        Assert.Equal(Iron, Plant.ProcessId);
        Assert.False(_game.Timers.HasTimer(Iron));

        Fails(new CollectProducedResourcesCommand("Steel", 0), "Try get not produced Steel");
        // Taking the pack in slot 2 yields 20 iron and frees a place, which starts the held
        // process.
        _game.Execute(new CollectProducedResourcesCommand(Iron, 2));
        Assert.Equal(20, Amount(Iron));
        Assert.True(_game.Timers.HasTimer(Iron));

        // The collect above started the timer. It is deleted and the output filled again, so the
        // timer found at the end can only come from the upgrade.
        _game.Timers.DeleteTimer(Iron);
        _game.Edit(context => context.Inventory.Require<Factory>("SmeltingPlant").ProductionSlots.Add(Iron));
        _game.Wallet.SetCurrency("Soft", 1000);
        _game.Execute(new UpgradeFactoryCommand("SmeltingPlant"));
        Assert.Equal("SmeltingPlant_2", Plant.ConfigId);
        // The upgrade costs 700 of the 1000.
        Assert.Equal(300, Amount("Soft"));
        Assert.True(_game.Timers.HasTimer(Iron));
    }

    [Fact]
    public void A_pack_that_does_not_fit_stays_in_its_slot()
    {
        _game.Edit(context => context.Inventory.Require<Factory>("SmeltingPlant").ProductionSlots.Add(Iron));
        // The only pack lies in slot 0, so slot 1 holds nothing to collect.
        Fails(new CollectProducedResourcesCommand(Iron, 1), "Incorrect slot resource");
        // Coal stands at 100, so Count - 100 is what all else takes up. The new amount of coal
        // brings the total to 400 - 19 = 381, and a pack of 20 would make it 401, one too many.
        _game.Wallet.SetCurrency("Coal", 400 - _game.Glimra.Storage.Count + 100 - 19);
        Fails(new CollectProducedResourcesCommand(Iron, 0), "Not enough free space in Storage. You have 400 but need 401");
        Assert.Single(Plant.ProductionSlots);
    }

    [Fact]
    public void Buying_the_missing_inputs_pays_hard_and_takes_what_is_held()
    {
        // Five of the 15 ore are held. The purchase covers the rest, uses up the five and takes 10
        // coal. The exact price is left open; only some hard currency must be gone.
        _game.Wallet.SetCurrency("IronOre", 5);
        _game.Wallet.SetCurrency("Hard", 0);
        Fails(new BuyResourcesByRecipeCommand(Iron), "Not enough");
        _game.Wallet.SetCurrency("Hard", 1000);
        _game.Execute(new BuyResourcesByRecipeCommand(Iron));
        Assert.Equal(0, Amount("IronOre"));
        Assert.Equal(90, Amount("Coal"));
        Assert.True(Amount("Hard") < 1000);
        Assert.Equal(Iron, Plant.ProcessId);
    }
}
