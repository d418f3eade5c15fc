/*
 * Binds an OrderCardRequiredRarityWidget to hand-made records and checks which of its two nodes is
 * active and which colours it sets. Spawn builds the widget with its parts in a bare test engine,
 * and each test then subscribes it to one record. One record asks for two rarities and has no
 * suitable locomotive, the other asks for none.
 */
using Quarrin.Model;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.Views.Orders;
using Tolvek.Core.Api.Utils;

namespace Quarrin.Tests.Game.Orders;

public sealed class RequiredRarityWidgetTests : IDisposable
{
    /// <summary>
    /// The two colours differ from each other and from the rarity colours, so a wrong assignment
    /// cannot pass by chance.
    /// </summary>
    private static readonly Color On = Color.Hex(0x112233);
    private static readonly Color Off = Color.Hex(0xAA0000);
    private readonly TestEngine _engine = new();
    private readonly CompositeDisposable _bindings = new();

    public void Dispose()
    {
        _bindings.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void An_order_that_asks_for_rarities_shows_the_first_in_its_colour_and_counts_no_locomotive_as_the_none_colour()
    {
        var (widget, first, amount) = Spawn();
        // The first rarity, Rare, colours the widget's graphic. Epic is left over and becomes the
        // single entry of OtherRarity.
        var record = new CardOrderRequiredLocomotiveRarityDto([
            new Rarity("Rare", Color.Hex(0x3B8FE0)),
            new Rarity("Epic", Color.Hex(0xA05BD6)),
        ]);
        // The empty list of suitable trains is set before the widget subscribes, so the amount
        // must take the none colour from the state found at binding.
        record.UpdateSuitableTrains([]);

        widget.Subscribe(new SubscriptionHandler(_bindings, widget), record);

        Assert.True(widget._hasRequiredTrainOn!.ActiveSelf);
        Assert.False(widget._hasRequiredTrainOff!.ActiveSelf);
        Assert.Equal(Color.Hex(0x3B8FE0), first.Color);
        Assert.Equal(Off, amount.Color);
        Assert.Single(record.OtherRarity);
    }

    [Fact]
    public void An_order_that_asks_for_none_says_any_locomotive_will_do()
    {
        var (widget, _, _) = Spawn();
        // Null stands for no required rarity: the two nodes swap places compared with the test
        // above.
        var record = new CardOrderRequiredLocomotiveRarityDto(null);

        widget.Subscribe(new SubscriptionHandler(_bindings, widget), record);
        Assert.False(widget._hasRequiredTrainOn!.ActiveSelf);
        Assert.True(widget._hasRequiredTrainOff!.ActiveSelf);
    }

    /// <summary>
    /// Returns the widget, the rarity graphic and the amount panel, in that order. Both panels have
    /// the same type, so the compiler would not notice a swap.
    /// </summary>
    private (OrderCardRequiredRarityWidget, Panel, Panel) Spawn()
    {
        var (first, amount) = (new Panel(), new Panel());
        var rarity = new RarityViewModel { graphic = first };
        var widget = new OrderCardRequiredRarityWidget
        {
            _hasRequiredTrainOn = new Node("On"),
            _hasRequiredTrainOff = new Node("Off"),
            _trainsAmountColor = amount,
            _lablTrainsAmountColorOn = On,
            _lablTrainsAmountColorOff = Off,
            _firstRarity = rarity,
        };
        var root = new Node("Widget").With(widget);
        Node[] parts =
        [
            widget._hasRequiredTrainOn,
            widget._hasRequiredTrainOff,
            new Node("First").With(first, rarity),
            new Node("Amount").With(amount),
        ];
        // The On and Off nodes are referenced by the widget but belong to no tree until they get
        // their parent here, before the root is spawned.
        foreach (var part in parts)
            part.SetParent(root);
        _engine.Spawn(root);
        return (widget, first, amount);
    }

    private sealed record Rarity(string Id, Color Color) : IRarityModel
    {
        public string ColoredName => Id;
    }
}
