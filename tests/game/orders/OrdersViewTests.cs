/*
 * Checks when OrdersView sets and clears the selected delivery around a window switch. The view
 * and a recording state machine share one UiContext, and the machine notes the selected delivery
 * at the moment it is told to switch or go back. The test can thus tell whether the selection was
 * there during the switch, and not just before or after it.
 */
using Quarrin.Model.Configs;
using Quarrin.Presenters.Orders;
using Quarrin.Views.Orders;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tests.Game.Orders;

public sealed class OrdersViewTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly UiContext.Impl.UiContext _context = new();
    private readonly RecordingMachine _machine;
    private readonly OrdersWindowPresenter _window = new();
    private readonly OrdersView _view;

    public OrdersViewTests()
    {
        _machine = new(_context);
        _view = _game.Container.Create<OrdersView>(_machine, _context, _window);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_window_reads_its_order_when_it_opens_and_still_finds_it_while_it_goes_back()
    {
        // The mining point and the locomotive are filled in first, so the null checks below prove
        // that opening clears the one and that the other is gone after closing.
        _context.MiningPointInfo.SelectedPoint = new MiningConfig();
        _window.SelectLocomotive("first_locomotive");
        _game.Engine.Run(_view.OpenDeliveryWindow("coal_mine_1"));
        Assert.Equal([nameof(ViewStates.DeliveryStart)], _machine.Switches);
        // The order must be selected before SwitchTo is called, since the window reads it while
        // opening.
        Assert.Equal("coal_mine_1", _machine.SelectedWhenSwitched?.Id);
        Assert.Null(_context.MiningPointInfo.SelectedPoint);
        Assert.Same(_context.DeliveryPointInfo.SelectedPoint, _context.DeliveryPointInfo.DeliveryPointForDisplayReward);

        _game.Engine.Run(_view.CloseDeliveryWindow());
        // The selection has to outlive BackToPrevious and be cleared only afterwards; clearing it
        // first would make this value null.
        Assert.Equal("coal_mine_1", _machine.SelectedWhenBack?.Id);
        Assert.Null(_context.DeliveryPointInfo.SelectedPoint);
        Assert.Null(_window.LocomotiveForOrderId);
    }

    [Fact]
    public void An_id_that_names_no_order_opens_nothing()
    {
        // An unknown id ends without an exception, a switch or a selection.
        _game.Engine.Run(_view.OpenDeliveryWindow("no_such_order"));
        Assert.Empty(_machine.Switches);
        Assert.Null(_context.DeliveryPointInfo.SelectedPoint);
    }

    /// <summary>Notes each switch, and which delivery was selected when it switched and when it went back.</summary>
    private sealed class RecordingMachine(UiContext.Impl.UiContext context) : IViewStateMachine
    {
        public List<string> Switches { get; } = [];
        public DeliveryConfig? SelectedWhenSwitched { get; private set; }
        public DeliveryConfig? SelectedWhenBack { get; private set; }
        public bool Ignore3D { get; set; }
        /// <summary>
        /// Going back removes nothing from Switches, so this still names the last opened state
        /// after BackToPrevious.
        /// </summary>
        public string CurrentStateId => Switches.LastOrDefault() ?? "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => false;

        public Task SwitchTo(string stateId)
        {
            Switches.Add(stateId);
            // Read at the time of the call, because the view may change the shared context as soon
            // as the returned task is done.
            SelectedWhenSwitched = context.DeliveryPointInfo.SelectedPoint;
            return Task.CompletedTask;
        }

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task BackToPrevious()
        {
            SelectedWhenBack = context.DeliveryPointInfo.SelectedPoint;
            return Task.CompletedTask;
        }

        public void ClearHistory() { }
    }
}
