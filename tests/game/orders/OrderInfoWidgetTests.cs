/*
 * Pushes a series of orders through one OrderInfoDto and checks which header nodes the bound
 * OrderInfoWidget leaves active and which colours it gives the two panels. The widget and its
 * parts are built by hand, spawned in the fixture's container and bound once with Setup. After
 * that the test only calls UpdateState, so each step starts from what the step before it left on
 * screen. Bindings live in their own disposable, which is released before the game fixture.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.Views.Orders;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game.Orders;

/// <summary>The order start window's header and colours follow the kind of the open order.</summary>
public sealed class OrderInfoWidgetTests : IDisposable
{
    private static readonly Color Default = Color.Hex(0x111111);
    private static readonly Color Events = Color.Hex(0x990099);
    private readonly GameFixture _game = new();
    private readonly CompositeDisposable _bindings = new();

    public void Dispose()
    {
        _bindings.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void An_event_order_shows_the_event_header_and_colours_a_story_order_brings_the_default_back_and_a_mine_has_no_story_tag()
    {
        var info = new OrderInfoDto(_game.Get<IAsyncAssets>());
        var (progress, panel, background) = (new Panel(), new Panel(), new Image());
        var widget = new OrderInfoWidget
        {
            _headerDefault = new Node("Default"),
            _headerGenerated = new Node("Generated"),
            _headerEvents = new Node("Events"),
            _pattern = new Node("Pattern"),
            _backgroundImage = background,
            _progress = progress,
            _progressColorDefault = Default,
            _progressColorEvents = Events,
            _panelDown = panel,
            _panelDownColorDefault = Default,
            _panelDownColorEvents = Events,
        };
        var root = new Node("Info").With(widget);
        // The position in this array gives the boolean lists below their meaning: default,
        // generated, events, pattern.
        Node[] parts = [widget._headerDefault, widget._headerGenerated, widget._headerEvents, widget._pattern];
        foreach (var part in parts)
            part.SetParent(root);
        root.With(progress, panel, background).Spawn(null, _game.Container);
        widget.Setup(new SubscriptionHandler(_bindings, widget), info);

        info.UpdateState(new EventOrder());
        Assert.Equal([false, false, true, false], parts.Select(part => part.ActiveSelf));
        Assert.Equal((Events, Events), (progress.Color, panel.Color));
        Assert.False(background.Enabled);

        info.UpdateState(Inert.Create<IBaseRegionOrder>());
        Assert.Equal([true, false, false, true], parts.Select(part => part.ActiveSelf));
        Assert.Equal((Default, Default), (progress.Color, panel.Color));

        // A mine turns even the default header off and leaves only the pattern. The region order
        // after it shows that this is undone by the next update.
        info.UpdateState(Inert.Create<IMiningOrder>());
        Assert.Equal([false, false, false, true], parts.Select(part => part.ActiveSelf));
        info.UpdateState(Inert.Create<IBaseRegionOrder>());
        Assert.True(widget._headerDefault.ActiveSelf);
    }

    /// <summary>
    /// Implements both interfaces: it can be passed as a region order and still be recognised as an
    /// event order. Region and TargetResource throw, so a read of either raises an exception
    /// instead of returning a made-up value.
    /// </summary>
    private sealed class EventOrder : IBaseRegionOrder, IEventOrder
    {
        public string? CardBgPath => "";
        public string? HeaderPath => "";
        public string Id => "event_order";
        public IRegionModel Region => throw new NotSupportedException();
        public ICountableModel TargetResource => throw new NotSupportedException();
        public ITimerModel? LastTrainArriveTimer => null;
        public string AppearancePointId => "";
        public string CloseFocusPointId => "";
        public string OpenFocusPointId => "";
        public int RequiredLevel => 0;
    }
}
