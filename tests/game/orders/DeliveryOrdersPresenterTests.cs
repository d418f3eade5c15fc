/*
 * Tests the presenter behind the delivery window against a real game with inert views. The
 * constructor replaces the window, view and road services, starts the timers, opens the available
 * orders and only then creates the presenter. The tests drive it as a player would, letting trips
 * end by playing the engine, and check the wallet, the order's progress and the calls recorded on
 * the inert views.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Orders;

public sealed class DeliveryOrdersPresenterTests : IDisposable
{
    private const string Order = "coal_mine_1";
    private const string Locomotive = "first_locomotive";

    private readonly IOrderViewService _views = Inert.Create<IOrderViewService>();
    private readonly IOrdersWindowPresenter _window = Inert.Create<IOrdersWindowPresenter>();
    private readonly GameFixture _game;
    private readonly DeliveryOrdersPresenter _presenter;

    public DeliveryOrdersPresenterTests()
    {
        // Replacements are made while the game is being bound, so the presenter created later
        // receives them.
        _game = new(bind: container =>
        {
            container.Replace<IRoutesDataProvider>(new AllRoadsOpen());
            container.Replace(_views);
            container.Replace(_window);
            container.Replace(Inert.Create<IMiningPointAvailablePopup>());
        });
        _game.Get<IRoadsDataProvider>().Init();
        _game.StartTimers();
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        _presenter = _game.Container.Create<DeliveryOrdersPresenter>();
    }

    private Locomotive Train => _game.Inventory.Require<Locomotive>(Locomotive);
    private int Soft => (int)_game.Wallet.GetCurrencyAmount("Soft");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Follows one order that needs 10 coal through two trips, a double finish and the collecting
    /// of the reward.
    /// </summary>
    [Fact]
    public void A_start_carries_what_is_missing_held_and_fits_and_a_second_finish_click_is_ignored()
    {
        // With 6 coal held, the first train takes all 6 and 4 remain to be delivered.
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 6));
        Assert.Equal(6, _presenter.GetResourceAmount(Order));
        _game.Engine.Run(_presenter.StartDelivery(Order, Locomotive));
        Assert.Equal(6, _presenter.GetDeliveryOrderProgress(Order));
        Assert.Equal(4, _presenter.GetLeftProgress(Order));
        Assert.Single(Inert.CallsTo(_window), call => call.Name == nameof(IOrdersWindowPresenter.DeselectLocomotive));
        Assert.Throws<ArgumentException>(() => _game.Engine.Run(_presenter.StartDelivery("no_such_order", Locomotive)));

        _game.Engine.Play(30);
        // Now 20 are held but only the missing 4 are needed, which completes the order.
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 20));
        _game.Engine.Run(_presenter.StartDelivery(Order, Locomotive));
        _game.Engine.Play(30);
        Assert.True(_presenter.IsDeliveryOrderCompleted(Order));
        Assert.False(Train.IsBusy);

        var soft = Soft;
        var first = _presenter.FinishDelivery(Order, "order_info");
        // Both calls are made before either is run, like a double click. Only one may pay the 50
        // and open the finish window.
        var second = _presenter.FinishDelivery(Order, "order_info");
        _game.Engine.Run(first);
        _game.Engine.Run(second);
        Assert.Equal(soft + 50, Soft);
        Assert.True(_presenter.HasRewardHandledByAnimation);
        Assert.Single(Inert.CallsTo(_views), call => call.Name == nameof(IOrderViewService.ShowFinishDeliveryWindow));
        // A press from a window that stayed on after the finish pays nothing and fails nothing.
        _game.Engine.Run(_presenter.FinishDelivery(Order, "order_info"));
        Assert.Equal(soft + 50, Soft);
        Assert.Single(Inert.CallsTo(_views), call => call.Name == nameof(IOrderViewService.ShowFinishDeliveryWindow));

        // The flag set by the finish stays up until the reward is collected.
        _game.Engine.Run(_presenter.CollectDelivery(Order, "baltimore"));
        Assert.False(_presenter.HasRewardHandledByAnimation);
    }

    /// <summary>
    /// The presenter announces the locomotive through DeliveryTrainRunning, and its task stays open
    /// until TutorialDeliveryStarted is called.
    /// </summary>
    [Fact]
    public void A_tutorial_start_waits_until_the_window_has_sent_the_train()
    {
        string? asked = null;
        using var subscription = _presenter.DeliveryTrainRunning.Subscribe(locomotive => asked = locomotive);
        var start = _presenter.TutorialDeliveryStart(Locomotive);
        _game.Engine.Step(3);
        Assert.Equal(Locomotive, asked);
        Assert.False(start.IsCompleted);

        _presenter.TutorialDeliveryStarted();
        _game.Engine.Run(start);
    }

    /// <summary>
    /// Reports every road as open, so a trip never depends on which routes the save has unlocked.
    /// </summary>
    private sealed class AllRoadsOpen : IRoutesDataProvider
    {
        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }
}
