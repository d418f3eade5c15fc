/*
 * Checks that the daily offers widget plays one hide and one show, however many updates arrive
 * while it is hiding. The test builds the widget's nodes by hand, with Gate animations that stay
 * open until told to end and Frame components that act inside the engine's update. It goes through
 * setup, a burst of updates, the end of the hide and a late change, comparing plays and cards
 * after each step.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;
using Tolvek.Rx.Collections;
using Tolvek.Widgets;

namespace Quarrin.Tests.Game.Store;

/// <summary>The daily offers of the shop hide, rebind and show again when a new pack arrives.</summary>
public sealed class DailyOffersCategoryTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Tolvek.Core.Timers.IGlobalTime>());
        container.Bind<ZodiDovovodez.Core.IAssetsFactory, ZodiDovovodez.Core.ResourcesAssetsFactory>();
        new Quarrin.ViewLayer.ViewServices.ContentLoader.ContentLoaderInstaller().BindProjectContextServices(container);
    });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void UpdatesDuringTheHideRefreshOnceAndTheCardsFollowOnlyOnceItHasEnded()
    {
        var promo = Inert.Create<IDailyOfferPromoModel>();
        var small = new ReactiveList<DailyCardDto> { Card() };
        var category = new DailyCategoryDto(promo) { SmallCards = small };
        // The ids must match the names given to the two WidgetAnimation objects below, and the
        // gates sit on the same node as the widget.
        var (hide, show) = (new Gate("hide"), new Gate("show"));
        var widget = new Widget();
        var containers = new[] { List(), List(), List() };
        var time = new Node("TimeLeft").With(new Text());
        var timeLeft = time.Add(new LocalizedProperty());
        var daily = new DailyCategoryWidget
        {
            _timeLeft = timeLeft,
            _smallCardsContainer = containers[0],
            _caseCardsContainer = containers[1],
            _containerCardsContainer = containers[2],
            _refreshAnimationHide = new WidgetAnimation(widget, "hide"),
            _refreshAnimationShow = new WidgetAnimation(widget, "show"),
        };
        _engine.Spawn(new Node("Daily", [time, .. containers.Select(list => list.Node)]).With(widget, hide, show, daily));
        var bag = new CompositeDisposable();
        // The bag collects the subscriptions made during setup, which last until it is disposed at
        // the end.
        daily.Setup(new SubscriptionHandler(bag, daily), category);
        Assert.Equal(1, containers[0].Count);

        // A pack arrives during a frame, as the promo's timer fires it, so that the refresh resumes on the game's loop.
        _engine.Spawn(
            new Frame(() =>
            {
                for (var i = 0; i < 3; i++)
                    promo.Update.Fire();
                // Added in the same frame after the updates, so the hide has begun and the card
                // must not appear yet.
                small.Add(Card());
            })
        );
        _engine.Step(2);
        // Three updates gave one hide, and the show waits because the hide has not ended.
        Assert.Equal((1, 0), (hide.Plays, show.Plays));
        Assert.Equal(1, containers[0].Count);

        // Opened inside a frame for the same reason as the updates above.
        _engine.Spawn(new Frame(hide.Open));
        _engine.Step(2);
        Assert.Equal(2, containers[0].Count);
        Assert.Equal((1, 1), (hide.Plays, show.Plays));
        // Outside a hide the list follows its source at once, with no engine step in between, even
        // though the show animation is still unfinished.
        small.Add(Card());
        Assert.Equal(3, containers[0].Count);
        bag.Dispose();
    }

    private static DailyCardDto Card() => new(Inert.Create<ICountableOfferModel>());

    private CollectionContainer List()
    {
        var container = new CollectionContainer();
        new Node("Cards", Node.Template(() => new Node("Card").With(new CardTemplate()))).With(container);
        return container;
    }

    private sealed class CardTemplate : ReactiveViewModelTemplate<DailyCardDto>
    {
        /// <summary>
        /// Nothing to bind, since only the number of cards is checked.
        /// </summary>
        protected override void Subscribe(SubscriptionHandler subscriptionHandler) { }
    }

    /// <summary>Runs its action once, in the first frame it sees.</summary>
    private sealed class Frame(Action action) : Component
    {
        private bool _done;

        protected override void Update()
        {
            if (_done)
                return;
            // Set before the action, so that even an action which throws is not run again in the
            // next frame.
            _done = true;
            action();
        }
    }

    /// <summary>An animation that ends when the test says so.</summary>
    private sealed class Gate(string id) : Component, Tolvek.Widgets.Api.IWidgetAnimation
    {
        private TaskCompletionSource _played = new();

        public int Plays { get; private set; }

        public string GetId() => id;

        public Task Play()
        {
            // Counts plays that have started, whether or not they have ended.
            Plays++;
            return _played.Task;
        }

        public void Stop() { }

        public void Open()
        {
            // Ends the play now waiting, then puts in a new source so that a later Play waits for
            // its own Open.
            _played.TrySetResult();
            _played = new();
        }
    }
}
