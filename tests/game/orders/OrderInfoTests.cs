/*
 * Fills an OrderInfoViewModelTemplate from saved Order items and checks which parts of the
 * description it shows. The id alone decides the kind: a delivery id gives an order name, a mining
 * point's id gives the point's name and description. Each view model is spawned with the game's
 * container before SetModel is called, since it looks up the order's data there.
 */
using Quarrin.Model.Items;
using Quarrin.Views.Orders;

namespace Quarrin.Tests.Game.Orders;

/// <summary>An order's description over its saved item, with the real rows of the first delivery.</summary>
public sealed class OrderInfoTests : IDisposable
{
    private const string FirstOrder = "coal_mine_1";

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFullDeliveryHidesItsLeadTimeAndAnOrderOfAnyTypeHasSuitableLocomotives()
    {
        var order = new Order { Id = FirstOrder };
        var info = new OrderInfoViewModelTemplate();
        new Node("Info").With(info).Spawn(null, _game.Container);

        info.SetModel(order);
        Assert.True(info.IsDeliveryOrder);
        Assert.Equal("coal_mine", info.OrderName);
        Assert.Equal(10, info.ResourceAmount);
        Assert.True(info.IsLeadTimeShown);
        Assert.False(info.IsProgressFull);
        Assert.True(info.HasSuitableTrains);
        Assert.False(info.HasRequiredTrain);

        // The delivery asks for 10, so this fills it. Changing the item isn't enough: UpdateModel
        // has to be called for the view model to read the new progress.
        order.Progress = 10;
        info.UpdateModel();
        Assert.True(info.IsProgressFull);
        Assert.False(info.IsLeadTimeShown);
        Assert.False(info.IsSuitableLocomotiveCountShown);
        Assert.True(info.IsProcessedAndRunning);
        Assert.False(info.IsProcessed);
    }

    [Fact]
    public void AMineIsDescribedByItsPointAndNotByAnOrderName()
    {
        var info = new OrderInfoViewModelTemplate();
        new Node("Info").With(info).Spawn(null, _game.Container);

        // This is an ordinary Order whose id is that of a mining point, so no separate item type
        // is needed to describe a mine.
        info.SetModel(new Order { Id = "Coal_resource" });
        Assert.False(info.IsDeliveryOrder);
        Assert.Equal("CoalMine", info.ManufactureName);
        Assert.Equal("CoalMine_description", info.ManufactureDesc);
        Assert.Equal("Coal", info.ResourceName);
        Assert.True(info.IsLeadTimeShown);
    }
}
