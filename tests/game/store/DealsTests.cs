/*
 * Drives the deals window's data, its operations flow and its widgets against a hand-filled board
 * and a real game fixture. Each test puts deals on the board, builds a window over it, then acts
 * through the window, the flow or a widget and steps the engine where work needs frames. Board and
 * Deal stand for the game's deals, while storage and wallet come from the fixture, so resource
 * amounts are changed through its Edit.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs;
using Quarrin.Popups;
using Quarrin.Presenters.Production;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.Views.Deals;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Store;

public sealed class DealsTests : IDisposable
{
    /// <summary>
    /// Both resources carry the event tag "spring", the same tag the constructor makes available
    /// and the board reports; the three must agree.
    /// </summary>
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<ResourceConfig>(
            """
            {"Id": "Tickets", "PlayerLevel": 1, "Order": 1, "Icon": "icons/res_coal", "RegionId": "baltimore", "ResourcePrice": 1, "EventTag": "spring"},
            {"Id": "Flowers", "PlayerLevel": 1, "Order": 2, "Icon": "icons/res_coal", "RegionId": "baltimore", "ResourcePrice": 1, "EventTag": "spring"}
            """
        )
    );

    private readonly Board _board = new();

    /// <summary>
    /// Leaves 10 Tickets and 1 Flowers in the wallet, so a deal that takes the default single
    /// Ticket can be paid for.
    /// </summary>
    public DealsTests()
    {
        _game.Edit(context =>
        {
            context.Wallet.SetCurrency("Tickets", 10);
            context.Wallet.SetCurrency("Flowers", 1);
        });
        _game.Get<IStorage>().SetTemporaryResourcesAvailabilityForEvent("spring", "spring_1", true);
    }

    public void Dispose() => _game.Dispose();

    private IStorage Storage => _game.Get<IStorage>();
    private IStorageResourceModel Tickets => Storage.FindResource("Tickets")!;
    private IStorageResourceModel Flowers => Storage.FindResource("Flowers")!;

    /// <summary>
    /// Builds a new window over the shared board at each call. The caller owns it and disposes it.
    /// </summary>
    private AllDealsDto Window() => new(_board, Inert.Create<IAsyncAssets>(), Storage, ViewStates.ExpansionDealsWindow);

    /// <summary>
    /// A deal belongs to the category of its target resource: x gives Tickets and so is missing
    /// from Flowers. The orders 3, 1, 2 of c, a, b come out as a, b, c.
    /// </summary>
    [Fact]
    public void A_category_lists_its_own_deals_in_their_order_and_a_renewed_deal_keeps_its_place()
    {
        _board.Add(
            new("c", 3, Tickets, Flowers),
            new("a", 1, Tickets, Flowers),
            new("b", 2, Tickets, Flowers),
            new("x", 0, Flowers, Tickets)
        );
        using var window = Window();
        var flowers = window.ResourceCategories.First(category => category.Id == "Flowers");
        Assert.Equal(["a", "b", "c"], flowers.DealCards.Select(card => card.Id.Value));
        Assert.Equal("Tickets", window.SelectedCategoryId.Value);

        // Index 2 holds b, since the list keeps the order of adding, not the deals' Order. The new
        // deal has the same Order 2 and so lands between a and c. The category object fetched
        // earlier is asked again, so it must be refreshed in place.
        _board.Deals[2] = new Deal("b2", 2, Tickets, Flowers);
        _board.Fire();
        Assert.Equal(["a", "b2", "c"], flowers.DealCards.Select(card => card.Id.Value));
    }

    [Fact]
    public void A_failed_deal_shows_its_card_again_and_a_full_storage_makes_no_deal()
    {
        // Nothing is asked, so no missing resource stands in the way.
        var deal = new Deal("a", 1, Tickets, Flowers) { SourceCount = 0 };
        _board.Add(deal);
        using var window = Window();
        var card = window.ResourceCategories.First(category => category.Id == "Flowers").DealCards[0];
        var shown = 0;
        // Counts the times the card is told to show itself again; the failed attempt must do so
        // once.
        card.ShowAnimation.Subscribe(() => shown++);
        var flow = _game.Container.Create<DealsOperationsFlow>(new Lazy<IStoragePresenter>(Inert.Create<IStoragePresenter>()));

        var calls = 0;
        // The task is kept instead of awaited, so that its fault can be read after the engine has
        // stepped it to the end. The callback throws at once, and the error must reach the caller
        // unchanged after a single try.
        var task = flow.OnMakeDealClicked(
            card,
            window,
            _ =>
            {
                calls++;
                throw new InvalidOperationException("refused");
            },
            default
        );
        _game.Engine.StepUntil(() => task.IsCompleted);
        Assert.Equal((1, TaskStatus.Faulted), (calls, task.Status));
        var failed = task.Exception!.InnerException!;
        Assert.Equal("refused", failed.Message);
        Assert.Equal(1, shown);
        _game.Engine.Errors.Clear();

        var made = 0;
        // One more than the whole capacity cannot fit, however much is stored now. The card was
        // built earlier, so the flow has to see the deal's present count.
        deal.TargetCount = Storage.Capacity + 1;
        // The callback would raise made if it were called, so zero proves that the flow stopped
        // before asking for the deal.
        _game.Engine.Run(flow.OnMakeDealClicked(card, window, _ => Task.FromResult(made++), default));
        Assert.Equal(0, made);
    }

    /// <summary>
    /// A renewal confirmed whose answer was lost: the player is let go, and its spending is reported once when the server's answer
    /// says it was made, or never when it was refused, even after the window was left.
    /// </summary>
    [Theory]
    [InlineData("made", 1)]
    [InlineData("refused", 0)]
    [InlineData("made after the window was left", 1)]
    public void A_renewal_under_way_is_reported_once_when_it_is_made_and_never_when_refused(string answer, int reports)
    {
        // The payment outlasts the test's first steps: its work must go on in the engine's frames, not on the runner's context,
        // which the runner waits for at the test's end.
        _game.Engine.Step();
        // The price of 5 in "Hard" is what the report must later show as a spending of -5.
        var deal = new Deal("a", 1, Tickets, Flowers)
        {
            SpeedUpPrice = new Gems(_game.Get<ICountablesAdapter>().GetCountable("Hard")!, 5),
        };
        _board.Add(deal);
        var window = Window();
        var card = window.ResourceCategories.First(category => category.Id == "Flowers").DealCards[0];
        var analytics = Inert.Create<IFactoryAdapterWalletAnalytics>();
        var flow = _game.Container.Create<DealsOperationsFlow>(
            new Lazy<IStoragePresenter>(Inert.Create<IStoragePresenter>()),
            new Confirmed(),
            analytics
        );
        // Stands for the server's late answer. It stays open until the test settles it, which
        // keeps apart the failure the player sees and the real outcome.
        var outcome = new TaskCompletionSource();
        using var leaving = new CancellationTokenSource();

        // The callback fails with an exception that carries the outcome task. The renewal
        // therefore ends at once, while the payment itself is still undecided.
        var renewal = flow.OnUpdateDealClicked(
            card,
            window,
            _ => Task.FromException(new PaymentUnderWayException(new TimeoutException("lost"), outcome.Task)),
            "expansion_deals",
            leaving.Token
        );
        _game.Engine.StepUntil(() => renewal.IsCompleted);
        Assert.IsType<PaymentUnderWayException>(renewal.Exception!.InnerException);
        // Leaving cancels the token and disposes flow and window before the answer comes, and the
        // report is still expected. Both are disposed again at the end of the test, so a second
        // Dispose has to be harmless.
        if (answer.EndsWith("left", StringComparison.Ordinal))
        {
            leaving.Cancel();
            flow.Dispose();
            window.Dispose();
        }
        // An undecided payment must not be reported as spent.
        Assert.Empty(Reports(analytics));

        if (answer == "refused")
            outcome.SetException(new InvalidOperationException("deal a not found"));
        else
            outcome.SetResult();
        // Gives the work waiting on the outcome engine frames to run in before the reports are
        // read.
        _game.Engine.Step();
        _game.Engine.Step();

        // Repeat with 0 gives an empty sequence, so one assertion covers both the refused and the
        // made cases. The amount is a BigInteger because the arguments are compared as boxed
        // objects, where an int would not be equal.
        Assert.Equal(
            Enumerable.Repeat<object?[]>(["Hard", "a", "deals_update", new BigInteger(-5), "expansion_deals"], reports),
            Reports(analytics)
        );
        flow.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// Picks the analytics calls by method name from those the inert object recorded, and returns
    /// their arguments.
    /// </summary>
    private static List<object?[]> Reports(IFactoryAdapterWalletAnalytics analytics) =>
        [.. Inert.CallsTo(analytics).Where(call => call.Name == "SendCurrencyAnalyticData").Select(call => call.Arguments)];

    /// <summary>
    /// The deal takes 12 Tickets. With 3 held the red format gives "short 3/12"; with exactly 12
    /// the green one gives "enough 12/12", so an equal amount is enough. The model is set once, so
    /// the text has to follow the wallet by itself.
    /// </summary>
    [Fact]
    public void A_card_shows_its_price_short_until_the_storage_holds_what_the_deal_takes()
    {
        _board.Add(new Deal("a", 1, Tickets, Flowers) { SourceCount = 12 });
        using var window = Window();
        var text = new LocalizedProperty();
        var card = new DealCardTemplate
        {
            _sourceResourceCount = text,
            _resourceCountLocalizationKeyRed = "short {0}/{1}",
            _resourceCountLocalizationKeyGreen = "enough {0}/{1}",
        };
        _game.Engine.Spawn(new Node("Card").With(new Text(), text, card));
        card.SetModel(window.ResourceCategories.First(category => category.Id == "Flowers").DealCards[0]);
        _game.Edit(context => context.Wallet.SetCurrency("Tickets", 3));
        Assert.Equal("short 3/12", text.Node.Require<Text>().Value);

        _game.Edit(context => context.Wallet.SetCurrency("Tickets", 12));
        Assert.Equal("enough 12/12", text.Node.Require<Text>().Value);
    }

    /// <summary>
    /// Locks are kept per card, but the renew-all button depends on all of them: unlocking the
    /// first of two leaves it disabled, and unlocking the second enables it.
    /// </summary>
    [Fact]
    public void Cards_under_way_take_no_clicks_and_hold_the_renew_all_button_until_the_last_of_them_is_free()
    {
        _board.Add(new Deal("a", 1, Tickets, Flowers), new Deal("b", 2, Tickets, Flowers));
        using var window = Window();
        var (first, second) = (
            window.ResourceCategories.First(category => category.Id == "Flowers").DealCards[0],
            window.ResourceCategories.First(category => category.Id == "Flowers").DealCards[1]
        );
        var renew = new Button();
        var widget = new DealsWidget { _updateAllDealsButton = renew };
        _game.Engine.Spawn(new Node("Deals", new Node("Renew").With(renew)).With(widget));
        using var subscriptions = new CompositeDisposable();
        widget.Setup(new SubscriptionHandler(subscriptions, widget), window);
        // Both kinds of click go into one list, with a prefix for speeding up, so that the final
        // check covers their order as well as their number.
        List<string> made = [];
        widget.OnMakeDealClickEvent.Subscribe(card => made.Add(card.Id.Value));
        widget.OnSpeedUpDealClickEvent.Subscribe(card => made.Add("speed " + card.Id.Value));

        window.LockCard(first);
        window.LockCard(second);
        // Clicks on locked cards are dropped, not kept for later: the final list holds only the
        // two clicks made after unlocking.
        widget.ClickMakeDeal(first);
        widget.ClickSpeedUp(second);
        Assert.Empty(made);
        window.UnlockCard(first);
        Assert.False(renew.Interactable);
        // The first card is free by now, so its click counts although the second is still locked.
        widget.ClickMakeDeal(first);
        window.UnlockCard(second);
        Assert.True(renew.Interactable);
        widget.ClickSpeedUp(second);
        Assert.Equal(["a", "speed b"], made);
    }

    [Fact]
    public void A_tab_click_selects_its_category_and_marks_only_its_own_tab()
    {
        // One deal for each target resource, so that both categories exist and there are two tabs
        // to tell apart.
        _board.Add(new Deal("a", 1, Tickets, Flowers), new Deal("x", 0, Flowers, Tickets));
        using var window = Window();
        var widget = new DealsWidget();
        _game.Engine.Spawn(new Node("Deals").With(widget));
        using var subscriptions = new CompositeDisposable();
        widget.Setup(new SubscriptionHandler(subscriptions, widget), window);

        widget.ClickTab("Flowers");
        Assert.Equal("Flowers", window.SelectedCategoryId.Value);
        Assert.Equal(
            [("Tickets", false), ("Flowers", true)],
            window.ResourceCategoryTabs.Select(tab => (tab.Id, tab.IsSelected.Value))
        );
    }

    /// <summary>
    /// The pages stand at 0 and 500. With the content moved to -300, the first is 300 away and the
    /// second 200, so Flowers is nearer.
    /// </summary>
    [Fact]
    public void A_drag_that_stops_nearer_the_second_category_selects_it_and_the_scroll_stays_where_it_was_let_go()
    {
        _board.Add(new Deal("a", 1, Tickets, Flowers), new Deal("x", 0, Flowers, Tickets));
        using var window = Window();
        var pages = new[] { new Node("Tickets"), new Node("Flowers") };
        var content = new Node("Content", pages);
        var scroll = new ScrollViewModel { isHorizontalScroll = true };
        var widget = new DealsWidget { _scroll = scroll };
        // The scroll and the widget share the outer node, whose rect serves as the viewport, while
        // the content node is the part that moves.
        var node = new Node("Deals", content).With(scroll, widget);
        (scroll._scroll, scroll._content) = (node.Rect(), content.Rect());
        using var subscriptions = new CompositeDisposable();
        widget.Setup(new SubscriptionHandler(subscriptions, widget), window);
        _game.Engine.Spawn(node);
        for (var i = 0; i < pages.Length; i++)
            pages[i].Rect().AnchoredPosition = new(500 * i, 0);
        // Lets the widget settle on the first category before the drag, so the later change can
        // only come from it.
        _game.Engine.Step(2);
        Assert.Equal("Tickets", widget.CurrentCategoryId);

        // The content is moved before the drag event is raised, so the widget finds the new
        // position when it reacts.
        content.Rect().AnchoredPosition = new(-300, 0);
        scroll.Draging.Invoke();
        _game.Engine.Step(2);
        Assert.Equal(("Flowers", "Flowers"), (window.SelectedCategoryId.Value, widget.CurrentCategoryId));
        Assert.Equal([false, true], window.ResourceCategoryTabs.Select(tab => tab.IsSelected.Value));
        // Selecting by drag must not snap the content to the page at -500.
        Assert.Equal(new Vector2(-300, 0), content.Rect().AnchoredPosition);
    }

    /// <summary>
    /// A board filled by hand. Changing Deals does not raise UpdateEvent; a test calls Fire for
    /// that.
    /// </summary>
    private sealed class Board : IAllDealsModel
    {
        public event Action? UpdateEvent;

        public IInGamePriceModel? UpdateAllDealsPrice => null;
        /// <summary>
        /// The latest possible time, so a renewal never falls due during a test.
        /// </summary>
        public DateTime AllDealsUpdateTime => DateTime.MaxValue;
        public ReactiveList<IDealModel> Deals { get; } = [];
        /// <summary>
        /// Hands out the same list under the interface's type, since an implicit implementation
        /// would need that exact property type.
        /// </summary>
        IReactiveList<IDealModel> IAllDealsModel.Deals => Deals;
        public string EventResourcesTag => "spring";

        public void Add(params Deal[] deals)
        {
            foreach (var deal in deals)
                Deals.Add(deal);
        }

        public void Fire() => UpdateEvent?.Invoke();
    }

    /// <summary>
    /// A deal with fixed identity and resources. TargetCount alone can be set after creation, for
    /// the test that outgrows the storage while the window is open.
    /// </summary>
    private sealed class Deal(string id, int order, IStorageResourceModel source, IStorageResourceModel target) : IDealModel
    {
        /// <summary>
        /// Subscribers are discarded, so a changed deal announces nothing by itself.
        /// </summary>
        public event Action? UpdateEvent
        {
            add { }
            remove { }
        }

        public string Id => id;
        public int Order => order;
        public DealState State => DealState.New;
        public IStorageResourceModel SourceResource => source;
        public int SourceCount { get; init; } = 1;
        public IStorageResourceModel TargetResource => target;
        public int TargetCount { get; set; } = 1;
        public string TemplateConfigId => "";
        /// <summary>
        /// Inert unless a test is about renewal and gives a real price.
        /// </summary>
        public IInGamePriceModel SpeedUpPrice { get; init; } = Inert.Create<IInGamePriceModel>();
        public DateTime UpdateTime => DateTime.MaxValue;
    }

    /// <summary>A renewal's price in gems, which the wallet holds.</summary>
    private sealed class Gems(ICountableModel gems, int amount) : IInGamePriceModel
    {
        public ICountableModel CountableModel => gems;
        public int Amount => amount;
        /// <summary>
        /// Constant, whatever the amount, so a lack of gems never stops the renewal.
        /// </summary>
        public IReactiveProperty<bool> HasEnough { get; } = new ReactiveProperty<bool>(true);
    }

    /// <summary>
    /// Answers yes at once in both overloads, so the renewal goes straight on to its payment
    /// callback.
    /// </summary>
    private sealed class Confirmed : IHardConfirmationPurchasePresenter
    {
        public Task<bool> Show(int amount, CancellationToken token, HardPurchase? purchase = null) => Task.FromResult(true);

        public Task<bool> Show(IReactiveProperty<int> amount, CancellationToken token, HardPurchase? purchase = null) =>
            Task.FromResult(true);
    }
}
