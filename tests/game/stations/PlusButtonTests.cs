/*
 * Checks that the plus button for a product selects its factory only when that factory has been
 * built, and that an unknown resource raises no error.
 */
using Quarrin.Model.Providers;
using Quarrin.ResourceTransition;

namespace Quarrin.Tests.Game.Stations;

public sealed class PlusButtonTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_product_leads_to_its_factory_only_once_that_stands()
    {
        var plus = _game.Get<PlusButtonMiniController>();
        var factories = _game.Get<IFactoryProvider>();

        // Run before the plant exists, so the null below shows that a missing factory is not
        // selected.
        _game.Engine.Run(plus.Transition("Iron"));
        Assert.Null(factories.SelectedFactoryId);

        // Sets the level and Soft so that the build can go through.
        _game.Edit(context =>
        {
            context.Wallet.SetCurrency("Level", 4);
            context.Wallet.SetCurrency("Soft", 1000);
        });
        _game.Engine.Run(
            _game
                .Get<Quarrin.GameLogicLayer.Adapters.IStationBuildingAdapter>()
                .Build("station_sector_2", "smelting_plant_building")
        );
        _game.Engine.Run(plus.Transition("Iron"));
        Assert.Equal("SmeltingPlant", factories.SelectedFactoryId);

        // A resource that no row names ends quietly.
        _game.Engine.Run(plus.Transition("no_such_resource"));
    }
}
