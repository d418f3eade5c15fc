using Quarrin.Presenters.Store;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

namespace Quarrin.Tests.Game.Store;

/// <summary>The leased driver offered on the order panel follows its offer again after a purchase that failed.</summary>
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
            container.BindInstance<ITemporaryDriverOutsideStorePresenter>(_offer);
        });

    public void Dispose() => _engine.Dispose();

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

    private sealed class Offer : ITemporaryDriverOutsideStorePresenter
    {
        public bool CanShow { get; set; }
        public TemporaryDriverCardDto? Dto => null;

        public Task PurchaseFromTrainPanel() => Fail();

        public Task PurchaseFromOrderPanel() => Fail();

        private static Task Fail() => Task.FromException(new InvalidOperationException("the advertisement was skipped"));
    }
}
