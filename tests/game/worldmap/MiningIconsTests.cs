/*
 * Checks the presenter that turns a list of mining orders into map icons. Each test fills _orders,
 * creates a presenter over it and reads the icons back from _data. Orders may be there before the
 * presenter or arrive later, and the two cases differ when a point is already taken. The highlight
 * presenter and the point selection are fields so that a test can drive the one and read the calls
 * made to the other.
 */
using Quarrin.Adapters.Orders;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Timers;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game;

/// <summary>The mining points' map icons: one per point, in step with the held mining orders, with their trip and refill timers.</summary>
public sealed class MiningIconsTests
{
    private readonly DrawMapIconsDataProvider _data = new();
    private readonly ReactiveList<IMiningOrder> _orders = new();
    private readonly IMiningPointSelection _selection = Inert.Create<IMiningPointSelection>();
    private readonly HighlightPresenter _highlights = new();

    [Fact]
    public void EachPointCarriesOneIconAndASecondOrderThereGetsNoneUntilItReplacesTheFirst()
    {
        _orders.Add(Order("coal", "Coal_resource"));
        _orders.Add(Order("coal_again", "Coal_resource"));
        // Both coal orders are in the list by now, so the presenter meets them while building its
        // first icons, and there the first order keeps the point. An order added later takes the
        // point over, as "ore" does below.
        using var presenter = Presenter();
        var atStart = Shown();

        _orders.Add(Order("ore", "Coal_resource"));
        _orders.Add(Order("sand", "Sand_resource"));

        Assert.Equal(["coal"], atStart);
        Assert.Equal(["ore", "sand"], Shown());
    }

    [Fact]
    public void HidingTakesEveryIconAwayAndARemovalWhileHiddenIsNotBuiltAgain()
    {
        var coal = Order("coal", "Coal_resource");
        _orders.Add(coal);
        _orders.Add(Order("ore", "Ore_resource"));
        using var presenter = Presenter();

        presenter.IsDisplayed = false;
        var hidden = Shown();
        _orders.Remove(coal);
        _orders.Add(Order("sand", "Sand_resource"));
        presenter.IsDisplayed = true;

        Assert.Empty(hidden);
        // Showing again follows the list as it stands now: "coal" is gone and "sand", added while
        // hidden, is present.
        Assert.Equal(["ore", "sand"], Shown());
    }

    [Fact]
    public void AFrameReadsTheTripAndTheRefillAndATapSelectsThePointWithTheCameraBlending()
    {
        var coal = Order("coal", "Coal_resource");
        _orders.Add(coal);
        _highlights.Highlight("coal");
        using var presenter = Presenter();
        var icon = Assert.Single(_data.DrawData.Cast<MiningPointDto>());
        // The values are copied out now because the same icon is read again after the frame.
        var idle = (icon.InProgress.Value, icon.IsOrderReloading.Value);

        Replying.Set(coal, "LastTrainArriveTimer", new TimerModel { TimeLeft = TimeSpan.FromSeconds(12) });
        Replying.Set(coal, "IsOrderReloading", true);
        Replying.Set(coal, "RefillTimeLeft", TimeSpan.FromSeconds(40));
        // The timers are expected to come out at exactly 12 and 40 seconds, so the frame copies
        // the order's times and does not take its own 0.1 off them.
        presenter.Update(0.1f);
        _highlights.Unhighlight("coal");
        presenter.SelectOrder(icon);

        Assert.Equal((false, false), idle);
        Assert.Equal(
            (true, TimeSpan.FromSeconds(12), true, TimeSpan.FromSeconds(40), false),
            (
                icon.InProgress.Value,
                icon.TimeLeft.Value,
                icon.IsOrderReloading.Value,
                icon.TimeReload.Value,
                icon.IsHighlighted.Value
            )
        );
        // Single fails on any further call to the selection, not just on a second
        // SelectMiningPoint. The first argument is the order's id, "coal", and not the point's id,
        // "Coal_resource".
        var (name, arguments) = Inert.CallsTo(_selection).Single();
        Assert.Equal(("SelectMiningPoint", "coal", true), (name, arguments[0], arguments[1]));
    }

    private MapIconsMiningPresenter Presenter() =>
        new(
            _highlights,
            Replying.Create<IOrdersAdapter>(("MiningOrders", _orders)),
            new DrawMapIconsFeature.DrawMapIconsFeature(_data),
            Inert.Create<ICountablesPresenter>(),
            _selection
        );

    private string[] Shown() => [.. _data.DrawData.Cast<MiningPointDto>().Select(icon => icon.OrderId)];

    /// <summary>
    /// No LastTrainArriveTimer is given here, and an icon is expected to be out of progress until a
    /// test sets one.
    /// </summary>
    private static IMiningOrder Order(string id, string point) =>
        Replying.Create<IMiningOrder>(
            ("Id", id),
            ("AppearancePointId", point),
            ("TargetResource", Replying.Create<ICountableModel>(("Id", "Coal"))),
            ("RefillTimeLeft", TimeSpan.Zero)
        );
}
