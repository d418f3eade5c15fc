/*
 * Checks three layers that end in one store of icon records, the _data field. The first tests
 * write to the store directly, the next goes through the feature and the decorator that switches
 * it, and the rest let a presenter turn scenario orders into icons. For those, a test changes
 * _orders or the presenter's IsDisplayed and reads the result back from the store with Shown.
 */
using Quarrin.Adapters.Orders;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game;

/// <summary>The records of the map icons, their switch, and the order presenters that keep one icon for each order.</summary>
public sealed class MapIconsTests
{
    private readonly DrawMapIconsDataProvider _data = new();
    private readonly ReactiveList<IScenarioOrder> _orders = new();

    [Fact]
    public void ANewerRecordTakesThePointAndTheOlderOnesRemovalChangesNothing()
    {
        var (older, newer) = (new Record("mine", 1), new Record("mine", 1));
        _data.Add(older);
        _data.Add(newer);
        // The point already belongs to the newer record, so removing the older one must leave it
        // alone; the lookup by "mine" proves that too.
        _data.Remove(older);

        Assert.Same(newer, Assert.Single(_data.DrawData));
        Assert.NotNull(_data.GetData("mine"));
        _data.Remove(newer);
        Assert.Empty(_data.DrawData);
        Assert.Null(_data.GetData("mine"));
    }

    [Fact]
    public void IconsAreDrawnByOrderAndThenFromTheTopOfTheLayerDown()
    {
        var (low, high, town) = (new Record("low", 1), new Record("high", 1), new Record("town", 0));
        foreach (var record in new[] { low, high, town })
            _data.Add(record);
        // Positions are set through GetData, which finds a record only once it has been added.
        _data.GetData("low")!.AnchoredPosition = new(0, -100);
        _data.GetData("high")!.AnchoredPosition = new(0, 200);

        _data.UpdateSorting();

        // Town comes first with order 0. The other two share order 1, so the greater height wins:
        // 200 before -100. This is the exact reverse of the order in which they were added.
        Assert.Equal([town, high, low], _data.DrawData);
    }

    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, true, true, 1)]
    public void TheSwitchWorksOnlyWhileTheFeatureEntryIsOn(bool entry, bool shown, bool raised, int records)
    {
        // The class shares its name with its namespace, which the compiler finds first from here,
        // so the name has to be qualified.
        var feature = new DrawMapIconsFeature.DrawMapIconsFeature(_data);
        var decorator = new DrawMapIconsFeatureDecorator(feature, Replying.Create<IConfigService>(), _data) { IsEnabled = entry };
        var events = 0;
        decorator.MapIconStatusUpdateEvent += () => events++;

        decorator.IsMapIconsEnabled = true;
        // Setting the same value again must not raise the event a second time, hence one event in
        // the enabled row.
        decorator.IsMapIconsEnabled = true;
        decorator.Add(new Record("mine", 1));

        Assert.Equal((shown, raised ? 1 : 0, records), (decorator.IsMapIconsEnabled, events, _data.DrawData.Count));
        decorator.Dispose();
        // After Dispose a change made on the feature itself no longer alters what the decorator
        // reports.
        feature.IsMapIconsEnabled = false;
        Assert.Equal(shown, decorator.IsMapIconsEnabled);
    }

    [Fact]
    public void AnOrderAddedAtAnOccupiedPointReplacesItsIcon()
    {
        using var presenter = Presenter();
        _orders.Add(Order("first", "mine"));
        _orders.Add(Order("second", "mine"));

        Assert.Equal(["second"], Shown());
    }

    [Fact]
    public void HiddenIconsAreBuiltAgainOnceWhenShown()
    {
        var presenter = Presenter();
        presenter.IsDisplayed = false;
        _orders.Add(Order("first", "mine"));
        // Shown copies the ids into an array, so this keeps the hidden state even after the icons
        // return.
        var whileHidden = Shown();

        presenter.IsDisplayed = true;
        presenter.IsDisplayed = true;

        Assert.Empty(whileHidden);
        Assert.Equal(["first"], Shown());
    }

    [Fact]
    public void AReplacementWithoutAnIconStillDrawsTheNewOrderAndAResetClearsTheMap()
    {
        var presenter = Presenter();
        presenter.IsDisplayed = false;
        _orders.Add(Order("old", "mine"));
        presenter.IsDisplayed = true;
        // Called directly, past the list. "gone" never had an icon, and the one at its point
        // belongs to "old", so "old" must stay while "new" is drawn at the farm.
        presenter.OnReplace(Order("new", "farm"), Order("gone", "mine"), 0);
        var afterReplace = Shown();

        // "new" was never in the list, so an empty map shows that the reset clears more than the
        // list's own orders.
        _orders.Clear();

        Assert.Equal(["old", "new"], afterReplace);
        Assert.Empty(_data.DrawData);
    }

    /// <summary>
    /// The player's level of 1 meets the RequiredLevel of 1 that Order gives.
    /// </summary>
    private MapIconsScenarioOrderPresenter Presenter() =>
        new(
            Replying.Create<IGlimraQuarrin>(("Player", Replying.Create<IPlayer>(("Level", 1)))),
            Inert.Create<ViewLayer.PresentersLayer.Common.IAsyncAssets>(),
            new HighlightPresenter(),
            Replying.Create<IOrdersAdapter>(("ScenarioOrders", _orders)),
            Inert.Create<Presenters.Orders.IDeliveryPointSelection>(),
            Inert.Create<Adapters.Tutorial.INewToPlayerAdapter>(),
            new DrawMapIconsFeature.DrawMapIconsFeature(_data)
        );

    /// <summary>
    /// The cast throws on a record of another type, so this suits only tests whose icons come from
    /// the presenter.
    /// </summary>
    private string[] Shown() => [.. _data.DrawData.Cast<OrderMapIconDto>().Select(icon => icon.OrderId)];

    private static IScenarioOrder Order(string id, string point) =>
        Replying.Create<IScenarioOrder>(("Id", id), ("AppearancePointId", point), ("RequiredLevel", 1));

    /// <summary>Compared by reference, as the drawer compares records.</summary>
    private sealed class Record(string worldViewId, int sortingOrder) : IIconWorldData
    {
        public string WorldViewId => worldViewId;
        public int SortingOrder => sortingOrder;
    }
}
