/*
 * Runs the driver offer panel in a test engine, with a presenter whose CanShow the tests switch
 * and whose purchases fail. The panel notices the switch as frames pass, so each change is
 * followed by some steps before anything is asserted. Gates replace the animations and hold the
 * panel at a chosen stage until they are opened.
 */
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;
using Tolvek.Widgets;

namespace Quarrin.Tests.Game.Store;

/// <summary>The leased driver offered on a panel: how it comes and goes, and how it follows its offer after a failed purchase.</summary>
public sealed class DriverOfferPanelTests : IDisposable
{
    private readonly Offer _offer = new();
    private readonly TestEngine _engine;

    public DriverOfferPanelTests() =>
        _engine = new(container =>
        {
            container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
            container.BindInstance(Inert.Create<ITransferAnimationFeature>());
            container.BindInstance(Inert.Create<ITrainPanelPresenter>());
            // The same instance the tests keep in a field, so switching CanShow there reaches the
            // panel.
            container.BindInstance<ITemporaryDriverOutsideStorePresenter>(_offer);
        });

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A purchase blocks the panel, and a failure must lift that block, or the panel could not hide
    /// when the offer ends. The error still has to reach the engine's log.
    /// </summary>
    [Fact]
    public void AFailedPurchaseLeavesThePanelFreeToHideOnceTheOfferEnds()
    {
        var content = new Node("Content");
        var price = new PriceButtonWidget();
        var panel = new DriverOnPanelOfferViewModel { _priceButton = price, _content = content };
        _engine.Spawn(new Node("DriverOffer", content, new Node("Price").With(price)).With(panel));
        _offer.CanShow = true;
        _engine.Step(2);
        Assert.True(panel.IsShow);

        panel.PurchaseClicked();
        _engine.Step(2);
        Assert.Contains(_engine.TakeErrors(), error => error.Contains("the advertisement was skipped"));
        Assert.False(panel.IsBlocked);

        _offer.CanShow = false;
        _engine.Step(2);
        Assert.False(panel.IsShow);
    }

    [Fact]
    public void ThePanelComesInThenIdlesAndStaysBlockedAndShownUntilItsHideEnds()
    {
        var (show, idle, hide) = (new Gate("show"), new Gate("idle"), new Gate("hide"));
        var widget = new Widget();
        var content = new Node("Content").With(widget, show, idle, hide);
        var price = new PriceButtonWidget();
        var panel = new DriverOnPanelOfferViewModel
        {
            _priceButton = price,
            _content = content,
            _showWidgetAnimation = new WidgetAnimation(widget, "show"),
            _idleWidgetAnimation = new WidgetAnimation(widget, "idle"),
            _hideWidgetAnimation = new WidgetAnimation(widget, "hide"),
        };
        _engine.Spawn(new Node("DriverOffer", content, new Node("Price").With(price)).With(panel));
        _offer.CanShow = true;
        _engine.Step(2);
        Assert.True(content.ActiveSelf);
        // Idle must wait for the show animation to end, so it has not been played while that gate
        // is closed.
        Assert.Equal((1, 0), (show.Plays, idle.Plays));
        show.Open();
        _engine.Step(2);
        Assert.Equal((1, 1), (show.Plays, idle.Plays));

        _offer.CanShow = false;
        // The hide gate is still closed: the panel stays blocked with its content active, so the
        // animation can be seen to its end.
        _engine.Step(3);
        Assert.Equal(1, hide.Plays);
        Assert.True(panel.IsBlocked);
        Assert.True(content.ActiveSelf);
        // An offer returning in the middle of hiding must not start the show animation; it waits
        // for the hide to finish.
        _offer.CanShow = true;
        _engine.Step(2);
        Assert.Equal(1, show.Plays);

        hide.Open();
        _engine.Step(2);
        Assert.False(panel.IsBlocked);
        // The offer came back during the hide, so the panel follows it in again.
        Assert.Equal(2, show.Plays);
    }

    /// <summary>An animation that ends when the test says so.</summary>
    private sealed class Gate(string id) : Component, Tolvek.Widgets.Api.IWidgetAnimation
    {
        private TaskCompletionSource _played = new();

        public int Plays { get; private set; }

        public string GetId() => id;

        public Task Play()
        {
            Plays++;
            return _played.Task;
        }

        /// <summary>
        /// Leaves a played task pending, so only Open can end it.
        /// </summary>
        public void Stop() { }

        /// <summary>
        /// Ends the plays handed out so far, then sets up a new task so that the next Play waits
        /// again.
        /// </summary>
        public void Open()
        {
            _played.TrySetResult();
            _played = new();
        }
    }

    private sealed class Offer : ITemporaryDriverOutsideStorePresenter
    {
        public bool CanShow { get; set; }
        public TemporaryDriverCardDto? Dto => null;

        public Task PurchaseFromTrainPanel() => Fail();

        public Task PurchaseFromOrderPanel() => Fail();

        /// <summary>
        /// Returns a failed task instead of throwing, so the error appears when the panel awaits
        /// the purchase.
        /// </summary>
        private static Task Fail() => Task.FromException(new InvalidOperationException("the advertisement was skipped"));
    }
}
