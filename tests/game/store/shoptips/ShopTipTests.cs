/*
 * Checks when shop tips are offered, in what order, and what holds them back. Products is the
 * shared fake behind both TipsAdapter and TipsPresenter: a test changes its Affordable set, and
 * the next CheckTips sees the change. CheckTips fills the presenter's queue,
 * GetFirstSortedByOrderTip reads the head without removing it, and DequeueTip removes it and makes
 * it count as shown. Locks are taken on the adapter, so the tests that need one build the adapter
 * themselves.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.GameLogicLayer.Features.TipsFeature;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.PresentersLayer.TipsPresenters;

namespace Quarrin.Tests.Game.ShopTips;

public sealed class ShopTipTests
{
    private readonly Products _products = new();

    [Fact]
    public void TipsQueueByOrderAndAGroupCountsAsShownOnceOneOfItsTipsWas()
    {
        // All three products can be bought, so order and group alone decide: tip_b (1), tip_a (2),
        // tip_c (3).
        _products.Affordable.UnionWith(["a", "b", "c"]);
        var presenter = Presenter(
            Tip("tip_a", "a", order: 2, group: "boxes"),
            Tip("tip_b", "b", order: 1, group: "boxes"),
            Tip("tip_c", "c", order: 3)
        );

        presenter.CheckTips();
        Assert.Equal("tip_b", presenter.GetFirstSortedByOrderTip().Id);
        presenter.DequeueTip();
        presenter.CheckTips();

        // The other member was queued before its group was shown, so it still shows; nothing is queued twice.
        Assert.Equal("tip_a", presenter.GetFirstSortedByOrderTip().Id);
        presenter.DequeueTip();
        Assert.Equal("tip_c", presenter.GetFirstSortedByOrderTip().Id);
        presenter.DequeueTip();
        presenter.CheckTips();
        Assert.False(presenter.HasTips());
        // Reading the head of an empty queue throws, so callers need to ask HasTips first.
        Assert.Throws<InvalidOperationException>(() => presenter.GetFirstSortedByOrderTip());
    }

    [Fact]
    public void AShownTipReturnsOnlyAfterItsProductStoppedBeingAffordable()
    {
        _products.Affordable.Add("a");
        var presenter = Presenter(Tip("tip_a", "a"));
        presenter.CheckTips();
        presenter.DequeueTip();

        presenter.CheckTips();
        Assert.False(presenter.HasTips());
        _products.Affordable.Clear();
        // This check is needed: Products raises no event, so the presenter has to look while the
        // set is empty to learn that the product went out of reach. Without it tip_a would still
        // count as shown.
        presenter.CheckTips();
        _products.Affordable.Add("a");
        presenter.CheckTips();
        Assert.True(presenter.HasTips());
    }

    /// <summary>
    /// The first row is offered; each of the others adds a single obstacle, so that obstacle alone
    /// explains the refusal.
    /// </summary>
    [Theory]
    [InlineData(false, "", false, true)]
    [InlineData(true, "", false, false)]
    [InlineData(false, "order_1", false, false)]
    [InlineData(false, "", true, false)]
    public void ATipIsHeldBackByTheLockItsOrderOrAnotherProduct(bool locked, string order, bool blocked, bool offered)
    {
        _products.Affordable.Add("a");
        if (blocked)
            _products.Affordable.Add("blocker");
        var adapter = new TipsAdapter(_products, Inert.Create<IOrderDataProvider>());
        using var hold = locked ? adapter.Lock() : null;

        Assert.Equal(offered, adapter.IsTipAvailable(Tip("tip_a", "a", order: 1, blockOrder: order, blocker: "blocker")));
    }

    [Fact]
    public void TwoLocksHoldTipsBackUntilBothAreReleased()
    {
        _products.Affordable.Add("a");
        var adapter = new TipsAdapter(_products, Inert.Create<IOrderDataProvider>());
        // Each call gives its own handle, and tips stay held until both are disposed. A plain
        // on/off flag would fail at the first release.
        var (first, second) = (adapter.Lock(), adapter.Lock());
        first.Dispose();
        Assert.False(adapter.IsTipAvailable(Tip("tip_a", "a")));
        second.Dispose();
        Assert.True(adapter.IsTipAvailable(Tip("tip_a", "a")));
    }

    [Fact]
    public void ATipQueuedBeforeALessonLocksTipsIsHeldBackUntilTheLockEnds()
    {
        _products.Affordable.Add("a");
        var adapter = new TipsAdapter(_products, Inert.Create<IOrderDataProvider>());
        var presenter = Presenter(adapter, Tip("tip_a", "a"));
        presenter.CheckTips();
        Assert.False(presenter.IsHeldBack);

        // The lock comes after queuing. The tip stays in the queue, so HasTips remains true, and
        // IsHeldBack is what tells that it must not be shown yet.
        var hold = adapter.Lock();
        presenter.CheckTips();
        Assert.True(presenter.HasTips() && presenter.IsHeldBack);
        hold.Dispose();
        Assert.False(presenter.IsHeldBack);
        Assert.Equal("tip_a", presenter.GetFirstSortedByOrderTip().Id);
    }

    private TipsPresenter Presenter(params TipRow[] tips) =>
        Presenter(new TipsAdapter(_products, Inert.Create<IOrderDataProvider>()), tips);

    private TipsPresenter Presenter(TipsAdapter adapter, params TipRow[] tips)
    {
        // The rows are set before the presenter is made, so it can read them from its constructor
        // on. A second call replaces them for earlier presenters too, as _products is shared.
        _products.Tips = tips;
        return new(adapter, new Highlight(), Inert.Create<IOpenShopService>(), _products);
    }

    private static TipRow Tip(
        string id,
        string product,
        int order = 0,
        string group = "",
        string? blockOrder = null,
        string blocker = ""
    ) => new(id, product, order, group, blockOrder, blocker);

    private sealed record TipRow(
        string Id,
        string ShopProductId,
        int Order,
        string Group,
        string? BlockOrderId,
        string BlockShopProductId
    ) : ITipModel
    {
        public string TipType => "LootBoxTip";
        public string Icon => "";
        public string LidText => "";
        public string HighlightCardId => Id;
        public string CategoryId => "TrainsShopCategory";
        public bool IsAvailableProp => true;
    }

    private sealed class Products : ITipsProvider
    {
        public HashSet<string> Affordable { get; } = [];
        public IReadOnlyList<ITipModel> Tips { get; set; } = [];

        public IReadOnlyList<ITipModel> GetTipModels() => Tips;

        public bool CanPurchase(ITipModel tip) => Affordable.Contains(tip.ShopProductId);

        /// <summary>
        /// The blocker is looked up in the same set as the tip's own product, so a tip is blocked
        /// while its blocker can be bought.
        /// </summary>
        public bool BlockByAnotherProduct(ITipModel tip) => Affordable.Contains(tip.BlockShopProductId);

        public bool IsAvailableToBuy(ITipModel tip) => CanPurchase(tip);
    }

    private sealed class Highlight : IShopHighlightPresenter
    {
        public Action<string>? HighlightCard { get; set; }
    }
}
