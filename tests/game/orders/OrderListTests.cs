/*
 * Covers the order lists from three sides: how a delivery moves from the story list to the
 * completed list, how a group node follows its list, and how a repeated click on a card is
 * handled. The constructor opens the scenario orders in a real game fixture and builds the list
 * service over them, so the tests start with one story card. Moves between lists happen only when
 * UpdateOrders is called, while group nodes react to a list through their subscription. Two small
 * fakes hold back a screen switch and open the roads.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.Views.Orders;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.Tests.Game.Orders;

public sealed class OrderListTests : IDisposable
{
    private const string Order = "coal_mine_1";
    private const string Locomotive = "first_locomotive";

    private readonly GameFixture _game;
    private readonly DeliveryOrdersPresenter _delivery;
    private readonly OrdersListDataService _lists;

    public OrderListTests()
    {
        _game = new(bind: container =>
        {
            // Both replacements are made in the bind callback, so services resolved from the
            // fixture afterwards get these instead of the game's own.
            container.Replace<IRoutesDataProvider>(new AllRoadsOpen());
            container.Replace(Inert.Create<IOrderViewService>());
        });
        // Roads, timers and the opening of orders come before the list service is created at the
        // end. The tests read the story card without a first UpdateOrders, so the order has to be
        // open by then.
        _game.Get<IRoadsDataProvider>().Init();
        _game.StartTimers();
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        // One presenter serves the card factory and the tests, so a delivery started through it is
        // the one the cards report on.
        _delivery = _game.Container.Create<DeliveryOrdersPresenter>(new OrdersWindowPresenter());
        var factory = _game.Container.Create<OrderCardFactory>(_delivery);
        var filter = _game.Container.Create<BaseOrderCardEventFilter>();
        _lists = _game.Container.Create<OrdersListDataService>(factory, new BaseOrderCardComparer(), filter);
    }

    public void Dispose()
    {
        _lists.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_story_order_runs_in_the_story_list_and_moves_to_the_completed_list_at_the_refresh_after_it_is_done()
    {
        var card = Assert.IsType<CardOrderDeliveryCommonDto>(Assert.Single(_lists.StoryOrders.GetSortedOrderCards()));
        Assert.Equal(Order, card.Id.Value);
        Assert.True(card.IsNewToPlayer.Value);
        Assert.False(_lists.CompletedOrders.HasAny.Value);
        Assert.Contains(_lists.ActiveDeliveryResources, resource => resource.Id == "Coal");

        _game.Engine.Run(_delivery.StartDelivery(Order, Locomotive));
        _lists.UpdateOrders();
        // The refresh keeps the same card object while the order runs. Progress is already 1
        // although the delivery is still in progress, so a full bar does not mean the order is
        // done.
        Assert.Same(card, Assert.Single(_lists.StoryOrders.Orders));
        Assert.True(card.IsProgressFull.Value);
        Assert.True(card.InProgress.Value);
        Assert.Equal(1f, card.Progress.Value);

        // Thirty seconds finish the delivery, yet the card stays where it is until the next
        // UpdateOrders, which drops it from the story list and adds a card of another type to the
        // completed list.
        _game.Engine.Play(30);
        Assert.Same(card, Assert.Single(_lists.StoryOrders.Orders));
        _lists.UpdateOrders();
        Assert.Empty(_lists.StoryOrders.Orders);
        Assert.False(_lists.StoryOrders.HasAny.Value);
        var done = Assert.IsType<CardOrderDeliveryDoneDto>(Assert.Single(_lists.CompletedOrders.GetSortedOrderCards()));
        Assert.Equal(Order, done.Id.Value);
        // The order also carries season points, which the card leaves out while no season pass runs.
        Assert.Equal(["Soft", "Experience", "SeasonPassPoints"], done.OrderModel.Rewards.Select(reward => reward.Id));
        Assert.Equal(2, done.Rewards.Count);
    }

    [Fact]
    public void A_group_shows_only_while_its_list_has_cards_and_its_texts_carry_how_many()
    {
        var bindings = new CompositeDisposable();
        var (story, storyCount) = Group(bindings, _lists.StoryOrders);
        var (completed, completedCount) = Group(bindings, _lists.CompletedOrders);
        Assert.True(story.ActiveSelf);
        Assert.Equal("1 orders", storyCount.Value);
        Assert.False(completed.ActiveSelf);
        Assert.Equal("0 orders", completedCount.Value);

        // No refresh follows the clear: the node and its text must change through the subscription
        // alone.
        _lists.StoryOrders.Clear();
        Assert.False(story.ActiveSelf);
        Assert.Equal("0 orders", storyCount.Value);
        bindings.Dispose();
    }

    private (Node Group, Text Count) Group(CompositeDisposable bindings, OrderListDto list)
    {
        var count = new Text();
        // The added key acts as the format for the count, so a list with one card reads "1
        // orders".
        var amount = new LocalizedProperty { LocalizationKey = "" }.AddKey("{0} orders");
        var group = new OrderGroupViewModelTemplate { amountText = [amount], ordersContainer = new CollectionContainer() };
        var node = _game.Engine.Spawn(new Node("Group", new Node("Amount").With(count, amount)).With(group));
        // The group switches the very node it sits on. This is set before Subscribe, which applies
        // the list's present state at once; the empty completed group is already inactive when
        // this method returns.
        group.activeObject = node;
        group.Subscribe(new SubscriptionHandler(bindings, group), list);
        return (node, count);
    }

    [Fact]
    public void A_second_click_on_a_card_while_the_first_leaves_the_list_opens_the_order_once()
    {
        var views = new HeldViewSwitch();
        var selection = Inert.Create<IDeliveryPointSelection>();
        var presenter = _game.Container.Create<OrderListPresenter>(
            _lists,
            views,
            selection,
            _delivery,
            Inert.Create<IGeneratedOrderPresenter>(),
            Inert.Create<IOrderNotificationPresenter>()
        );
        var card = _lists.StoryOrders.Orders[0];

        // The first click stays waiting on the unfinished Back task, so the second one arrives
        // while the first is under way. Neither may reach the selection yet.
        presenter.ClickOrder(card);
        presenter.ClickOrder(card);
        Assert.Empty(Inert.CallsTo(selection));
        // Completing the task lets the waiting click go on, and the short play gives the engine
        // time to run it. One call with the order id must come out of two clicks.
        views.Back.SetResult();
        _game.Engine.Play(0.1);
        var opened = Assert.Single(Inert.CallsTo(selection));
        Assert.Equal(nameof(IDeliveryPointSelection.SelectDeliveryPoint), opened.Name);
        Assert.Equal([Order, false], opened.Arguments);

        // A TaskCompletionSource can be completed only once, so the next round needs a new one
        // before the click. The total of two calls shows that the block on repeated clicks ends
        // with the first opening.
        views.Back = new();
        presenter.ClickOrder(card);
        views.Back.SetResult();
        _game.Engine.Play(0.1);
        Assert.Equal(2, Inert.CallsTo(selection).Count);
    }

    /// <summary>Holds the way back from the list until the test lets it go.</summary>
    private sealed class HeldViewSwitch : IUiViewSwitchService
    {
        public TaskCompletionSource Back { get; set; } = new();
        public string CurrentStateId => "";
        public ViewStates CurrentState => ViewStates.baltimore;
        public bool IsOnDefaultState => false;

        public Task SwitchTo(string stateId) => Task.CompletedTask;

        public Task SwitchTo(ViewStates state) => Task.CompletedTask;

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task SwitchToPrevious() => Back.Task;

        public void ClearHistory() { }

        public Task OpenPopupAndWaitClose(ViewStates state) => Task.CompletedTask;
    }

    /// <summary>
    /// Add can ignore its argument because Contains answers true for every id.
    /// </summary>
    private sealed class AllRoadsOpen : IRoutesDataProvider
    {
        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }
}
