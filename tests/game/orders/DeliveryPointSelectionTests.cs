/*
 * Tests what happens around choosing a delivery point on the map: camera focus, the order window,
 * the "new" mark, analytics and saving. The game is real except for four inert services, whose
 * recorded calls are the evidence. Selection and presenter are linked, so the tests look at both.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Profile;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Orders;

namespace Quarrin.Tests.Game.Orders;

public sealed class DeliveryPointSelectionTests : IDisposable
{
    private const string Order = "coal_mine_1";

    private readonly IOrderViewService _views = Inert.Create<IOrderViewService>();
    private readonly IOrdersFocus _focus = Inert.Create<IOrdersFocus>();
    private readonly INewToPlayerFeature _newToPlayer = Inert.Create<INewToPlayerFeature>();
    private readonly ISaveProfileUseCase _save = Inert.Create<ISaveProfileUseCase>();
    private readonly GameFixture _game;
    private readonly DeliveryOrdersPresenter _orders;
    private readonly DeliveryPointSelection _selection;

    public DeliveryPointSelectionTests()
    {
        _game = new(bind: container =>
        {
            container.Replace(_views);
            container.Replace(_focus);
            container.Replace(_newToPlayer);
            container.Replace(_save);
        });
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        _orders = _game.Container.Create<DeliveryOrdersPresenter>();
        // The presenter is passed in explicitly so that the selection works on the same instance
        // whose LastOpenedDeliveryPoint the test reads.
        _selection = _game.Container.Create<DeliveryPointSelection>(_orders);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Selects and then deselects one order. Each is followed by a few engine steps, because its
    /// effects are checked only after the engine has moved on.
    /// </summary>
    [Fact]
    public void Selecting_a_new_story_order_opens_its_window_marks_it_seen_and_deselecting_saves()
    {
        var changes = new List<bool>();
        _selection.OnDeliveryChanged += changes.Add;
        _selection.SelectDeliveryPoint(Order, needMapBlending: true);
        _game.Engine.Step(3);

        Assert.Equal(Order, _orders.LastOpenedDeliveryPoint);
        Assert.Equal([true], changes);
        Assert.Equal(["FocusCameraOnOrderPoint"], Names(_focus));
        Assert.Contains(("MarkAsShown", Order), Inert.CallsTo(_newToPlayer).Select(call => (call.Name, call.Arguments[0])));
        Assert.Equal(["OpenDeliveryWindow"], Names(_views));
        Assert.Single(_game.Analytics.Named("order_started"), sent => (string)sent["status"] == "started");

        _selection.DeselectDeliveryPoint(Order);
        _game.Engine.Step(3);
        Assert.Contains(("Save", "DeselectDeliveryPoint"), Inert.CallsTo(_save).Select(call => (call.Name, call.Arguments[0])));
        // Recorded calls add up over the whole test, so the focus call from the selection is still
        // first in the list.
        Assert.Equal(["FocusCameraOnOrderPoint", "ReturnCameraFromOrderPoint"], Names(_focus));
    }

    /// <summary>
    /// An id that is not known gives false and no exception; a mining point becomes available once
    /// OpenMining has run for it.
    /// </summary>
    [Fact]
    public void An_unknown_mining_point_is_not_available()
    {
        Assert.False(_selection.IsAvailable("no_such_mine"));
        _game.Engine.Run(_game.Get<IMiningAdapter>().OpenMining("Coal_resource"));
        Assert.True(_selection.IsAvailable("Coal_resource"));
    }

    /// <summary>
    /// Gives the names in call order, so comparing with a list checks both the sequence and that
    /// nothing else was called.
    /// </summary>
    private static string[] Names(object standIn) => [.. Inert.CallsTo(standIn).Select(call => call.Name)];
}
