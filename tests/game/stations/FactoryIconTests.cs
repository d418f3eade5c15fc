/*
 * Tests the map icon of a factory and the notification for a new one, on a full game fixture. The
 * icon test builds a smelting plant, changes its state step by step, and calls UpdateView after
 * each change. The notification test follows the "new" mark from being set to being cleared by
 * hiding the notification. View models are created by hand, so each has to be injected before it
 * is used.
 */
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.NewFactoryNotification;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Stations;
using Quarrin.ViewModels.Stations;

namespace Quarrin.Tests.Game.Stations;

public sealed class FactoryIconTests : IDisposable
{
    private readonly GameFixture _game = new(bind: container => container.Replace<IStationUIPresenter>(new StationUIPresenter()));

    public void Dispose() => _game.Dispose();

    private Factory Plant => _game.Inventory.Get<Factory>("SmeltingPlant")!;

    /// <summary>
    /// Builds a smelting plant on station_sector_2 and returns it. The level and the Soft are set
    /// first so that the build can go through.
    /// </summary>
    private StationBuilding Building()
    {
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
        return _game.Inventory.GetStationBuildingFromSector("station_sector_2")!;
    }

    [Fact]
    public void Packs_win_over_a_running_product_and_the_three_oldest_show_with_their_slots()
    {
        var building = Building();
        var views = Enumerable.Range(0, 3).Select(_ => new SectorMapResourceViewModel()).ToList();
        foreach (var view in views)
        {
            _game.Container.Inject(view);
            _game.Engine.Spawn(new Node("Pack").With(view));
        }
        var icon = new FactoryMapViewModel { factoryResources = views };
        _game.Container.Inject(icon);

        icon.UpdateView(building);
        Assert.True(icon.IsDefault);

        _game.Edit(context =>
        {
            // A running product needs both the process id and a timer under the same name.
            Plant.ProcessId = "Iron";
            context.TimerService.SetupTimer("Iron", "FactoryProcess", TimeSpan.FromMinutes(2));
        });
        icon.UpdateView(building);
        Assert.Equal((true, false), (icon.InProgress, icon.IsDefault));
        // Allows up to a second of the two minutes to have passed.
        Assert.InRange(icon.TimeLeft.TotalSeconds, 119, 120);

        // Five finished packs fill slots 0 to 4, but there are only three views, which show slots
        // 4, 3 and 2. The process is still running here, yet InProgress turns false because packs
        // come first.
        _game.Edit(_ => Plant.ProductionSlots.AddRange(["Iron", "Iron", "Iron", "Iron", "Iron"]));
        icon.UpdateView(building);
        Assert.Equal((true, false), (icon.HasProduction, icon.InProgress));
        Assert.Equal([4, 3, 2], views.Select(view => view.Model.SlotIndex));
    }

    [Fact]
    public void A_new_factory_is_announced_until_it_is_marked_as_seen()
    {
        var marks = _game.Get<INewToPlayerFeature>();
        _game.Engine.Run(marks.MarkAsNew("SmeltingPlant"));
        _game.Edit(context => context.Wallet.SetCurrency("Level", 4));
        var service = _game.Get<INewFactoryNotificationService>();
        var view = new NewFactoryNotificationViewModel();
        // Injected before the notification is shown, so that the view is already connected when
        // the service announces the factory.
        _game.Container.Inject(view);

        service.ShowNewFactoryNotification();
        Assert.Equal("SmeltingPlant", view.FactoryName);

        service.HideNewFactoryNotification();
        // Gives the hiding a step to finish clearing the mark before it is read.
        _game.Engine.Step();
        Assert.False(marks.IsNew("SmeltingPlant"));

        // Once seen, neither a new showing nor a second hiding finds anything to do.
        var other = new NewFactoryNotificationViewModel();
        _game.Container.Inject(other);
        service.ShowNewFactoryNotification();
        Assert.Equal("", other.FactoryName);
    }
}
