/*
 * Checks how the shop opens with the NewStore feature off and on, and what a change of tab does
 * afterwards. A test builds a Shop, which wires the opening services over a GameFixture, and runs
 * an opening task through Game.Engine.Run. It then reads the outcome from the state ids recorded
 * by Switch, the tab scroll in Categories and the events in Game.Analytics. The services and the
 * test hold the same Categories and Views objects, which is what makes the outcome visible.
 */
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;
using Quarrin.ViewLayer.PresentersLayer.Analytics;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Chances;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Tests.Game.Store;

public sealed class ShopOpeningTests
{
    /// <summary>
    /// The old layout has six tabs and starts on index 1, the new one has five and starts on index
    /// 0, so a shared default index would fail one of the rows.
    /// </summary>
    [Theory]
    [InlineData(false, "ShopMonetizationWindow_Old", 1, 6)]
    [InlineData(true, "ShopMonetizationWindow", 0, 5)]
    public void The_hud_button_opens_the_layout_in_use_on_its_first_category(bool newStore, string window, int selected, int tabs)
    {
        using var shop = new Shop(newStore);
        shop.Game.Engine.Run(shop.Opening.ClickToShopButtonOnHud("other"));
        Assert.Equal([window], shop.Views.Opened);
        Assert.Equal(tabs, shop.Categories.Tabs.Scroll.Tabs.Count);
        Assert.Equal(selected, shop.Categories.Tabs.Scroll.SelectedIndex);
        Assert.True(((ShopCategoryTabDto)shop.Categories.Tabs.Scroll.Tabs[selected]).IsSelected);
    }

    [Fact]
    public void The_new_shop_sends_spare_parts_to_its_daily_offers()
    {
        using var shop = new Shop(newStore: true);
        shop.Game.Engine.Run(shop.Opening.OpenShopWithDetailsCategory("other"));
        // The request for details ends on index 0, and the last shop_window event names that tab
        // as offer.
        Assert.Equal(0, shop.Categories.Tabs.Scroll.SelectedIndex);
        Assert.Equal("offer", shop.Game.Analytics.Named("shop_window").Last()["window_id"]);
    }

    [Fact]
    public void Leaving_a_tab_reports_it_closed_and_marks_its_products_as_seen()
    {
        using var shop = new Shop(newStore: false);
        var store = shop.Game.Get<IStore>();
        shop.Game.Engine.Run(shop.Opening.OpenShopWithDriverCategory("other"));
        // Guards the zero checked at the end: without a badge beforehand it would prove nothing.
        Assert.True(store.Drivers.NotificationCount.Value > 0);

        shop.Categories.Tabs.Scroll.ScrollToIndex(3);
        // ScrollToIndex is not awaited here, so the engine is stepped before the effects are read.
        shop.Game.Engine.Step(2);

        // Taking the newest two leaves out what was sent while opening. The close has to come
        // before the open.
        var events = shop
            .Game.Analytics.Named("shop_window")
            .TakeLast(2)
            .Select(e => ($"{e["window_id"]}", $"{e["action_type"]}"));
        Assert.Equal([("drivers", "close"), ("hard_currency", "open")], events);
        Assert.Equal(0, store.Drivers.NotificationCount.Value);
        Assert.Equal(3, shop.Categories.Tabs.Scroll.SelectedIndex);
    }

    private sealed class Shop : IDisposable
    {
        public Shop(bool newStore)
        {
            // With $$ only doubled braces interpolate, so the single ones stay JSON. The
            // conditional writes lower-case true or false, since a C# bool would print as True,
            // which JSON rejects.
            Game = new GameFixture(
                rows: GameFixture.Rows<FeatureConfig>($$"""{"Id": "NewStore", "IsEnabled": {{(newStore ? "true" : "false")}}}""")
            );
            var glimra = Game.Get<IGlimraQuarrin>();
            var (payments, blockers) = (new PaymentFactory(), new BlockerFactory());
            Categories = new ShopCategoryServices(
                new DailyCategoryFactory(glimra, payments, blockers, new ChanceFactory()),
                new LocomotiveCategoryFactory(glimra, payments, blockers),
                new DetailsCategoryFactory(glimra, payments, blockers, Game.Get<ILootBoxAdapter>()),
                new CoinCategoryFactory(glimra, payments, blockers),
                new MoneyCategoryFactory(glimra, payments, blockers),
                new DriverCategoryFactory(glimra, payments, blockers),
                glimra.Store
            );
            var analytics = new MonetizationShopAnalytics(Game.Analytics);
            var mark = Game.Get<IMarkPromoAsShownUseCase>();
            // The services of both layouts are built whatever newStore is, and the decorator picks
            // between them. Nothing here passes newStore on, so the choice has to come from the
            // feature row.
            Opening = new OpenShopDecorator(
                new OpenMonetizationShopOldServices(Categories, Views, analytics, mark, glimra),
                new OpenMonetizationShopServices(Categories, Views, analytics, mark, glimra),
                glimra,
                Views,
                new ShopWelcomePresenter(Views, Inert.Create<IShopWelcomeAnalytics>(), Inert.Create<IShopWelcomeAdapter>()),
                new ShopHighlightPresenter(glimra.Store)
            );
        }

        public GameFixture Game { get; }
        /// <summary>
        /// Property initializers run before the constructor body, so Views exists when the services
        /// receive it.
        /// </summary>
        public Switch Views { get; } = new();
        public ShopCategoryServices Categories { get; }
        public OpenShopDecorator Opening { get; }

        public void Dispose() => Game.Dispose();
    }

    private sealed class Switch : IUiViewSwitchService
    {
        public List<string> Opened { get; } = [];
        public string CurrentStateId => Opened.LastOrDefault() ?? "";
        public Quarrin.Enums.ViewStates CurrentState => default;
        public bool IsOnDefaultState => Opened.Count == 0;

        public Task SwitchTo(string stateId)
        {
            Opened.Add(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchTo(Quarrin.Enums.ViewStates state) => SwitchTo(state.ToString());

        /// <summary>
        /// Going back completes at once and leaves Opened alone, so the list is a record of
        /// openings and not a stack.
        /// </summary>
        public Task SwitchToDefault() => Task.CompletedTask;

        public Task SwitchToPrevious() => Task.CompletedTask;

        public void ClearHistory() { }

        public Task OpenPopupAndWaitClose(Quarrin.Enums.ViewStates state) => SwitchTo(state);
    }
}
