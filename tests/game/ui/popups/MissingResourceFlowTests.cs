/*
 * Runs the shortage and purchase popups through the flows that callers use, from the request to
 * the analytics event and the opening of the shop. The constructor puts the presenters and the
 * popup analytics on a PopupStage, and replaces the shop and the missing-resources feature with
 * the recording doubles at the end of the class. A test starts a flow, lets the popup settle,
 * answers it with a click or Escape, and then runs the returned task to its end. xUnit makes a new
 * instance for each test, so no record or stage is shared between them.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.AnalyticsFeature.Impl;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Popups;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class MissingResourceFlowTests : IDisposable
{
    private readonly Shop _shop = new();
    private readonly Shortage _shortage = new();
    /// <summary>
    /// Built in the constructor, because the binding lambda uses the two doubles and a field
    /// initializer cannot refer to other instance fields.
    /// </summary>
    private readonly PopupStage _stage;

    public MissingResourceFlowTests() =>
        _stage = new(container =>
        {
            container.BindAll<NotEnoughCurrencyPresenter>();
            container.BindAll<PurchaseResourcePresenter>();
            // The very objects held in the fields are bound, so a test can set them up and read
            // back what a flow did to them.
            container.Replace<IOpenShopService>(_shop);
            container.Replace<IMissingResourcesFeature>(_shortage);
            container.Bind<IPopUpEventAnalytics, PopupEventAnalytics>();
        });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheShortagePopupIsReportedWithWhatLacksAndItsAnswerOpensTheShopOnThatCurrency()
    {
        // Soft lacks 40 (50 - 10) and Hard lacks 3. Keys are covered exactly (5 of 5), so they
        // must stay out of the event's id.
        Hold(("Soft", 10), ("Keys", 5), ("Hard", 0));
        var price = new Dictionary<string, int>
        {
            ["Soft"] = 50,
            ["Keys"] = 5,
            ["Hard"] = 3,
        };
        var dialogue = _stage.Get<IMissingResourcesFlow>().ShowNotEnoughCurrencyPopup(price, "UpgradeStorage", false);
        _stage.Settle();
        // The answer comes before the task is run, since the dialogue waits for it.
        _stage.Click("NotEnoughCurrencyPopup", "popup_to_shop");
        _stage.Engine.Run(dialogue);

        // Two currencies lack, yet one click opens one category, Hard, and the caller's reason
        // travels along as the shop's source.
        Assert.Equal(["Hard UpgradeStorage"], _shop.Opened);
        Assert.Equal(("not_enough_Soft_Hard", "UpgradeStorage", "show"), LastPopupEvent());
    }

    [Fact]
    public void AChangingPriceNamesItsCurrencyWithoutASeparatorAndClosingOpensNothing()
    {
        var dialogue = _stage
            .Get<IMissingResourcesFlow>()
            .ShowNotEnoughCurrencyPopup("Hard", new ReactiveProperty<int>(30), "BoostFactory", false);
        _stage.Settle();
        _stage.PressEscape();
        _stage.Engine.Run(dialogue);

        Assert.Empty(_shop.Opened);
        // The overload for a single currency joins prefix and name directly, while the one for a
        // dictionary writes an underscore before each name, as in not_enough_Soft_Hard.
        Assert.Equal(("not_enoughHard", "BoostFactory", "show"), LastPopupEvent());
    }

    [Fact]
    public void TooFewGemsForTheShortageLeadToTheShortageOfGems()
    {
        Hold(("Coal", 4), ("Hard", 0));
        // The double does no arithmetic, so the shortfall is given by hand and has to agree with
        // the wallet and the request: 10 wanted - 4 held = 6.
        _shortage.Missing = [new("Coal", 6)];
        var bought = _stage
            .Get<IBuyMissingResourcesFlow>()
            .ShowBuyMissingResourcePopup("Coal", 10, "FactoryWindow", "bought_for_production");
        _stage.Settle();
        _stage.Click("PurchaseResourcePopup", "popup_buy");
        // The refused purchase has opened a second popup, which needs its own time to open before
        // its button can be clicked.
        _stage.Settle();
        Assert.Equal(["NotEnoughCurrencyPopup"], _stage.Showing);
        _stage.Click("NotEnoughCurrencyPopup", "popup_to_shop");

        // Going to the shop does not count as buying, so the caller is told false.
        Assert.False(_stage.Engine.Run(bought));
        Assert.Equal(["Hard FactoryWindow"], _shop.Opened);
        // One event for the whole detour, and its quantity is the shortfall of 6, not the 10 that
        // were asked for.
        var bought_ = Assert.Single(_stage.Game.Analytics.Named("buy_resources"));
        Assert.Equal(
            ("Coal", 6, "bought_for_production", "NotEnoughMoney"),
            (bought_["resource_id"], bought_["quantity"], bought_["reason"], bought_["result"])
        );
        // Searched for among all the events, because the shortage popup opens later and the last
        // event need not belong to the purchase popup.
        Assert.Contains(_stage.Game.Analytics.Named("pop_up"), sent => (string)sent["pop_up_id"] == "buy_missing_materials_Coal");
    }

    [Fact]
    public void EnoughGemsBuyTheShortage()
    {
        // One gem is exactly the double's price, the least that lets the purchase through.
        Hold(("Coal", 4), ("Hard", 1));
        _shortage.Missing = [new("Coal", 6)];
        var bought = _stage.Get<IBuyMissingResourcesFlow>().ShowBuyMissingResourcePopup("Coal", 10, "Deal", "bought_for_deal");
        _stage.Settle();
        _stage.Click("PurchaseResourcePopup", "popup_buy");
        Assert.True(_stage.Engine.Run(bought));
        Assert.Equal([("Coal", 6)], _shortage.Bought);
    }

    /// <summary>
    /// Last throws when no pop_up event was sent, so a popup that reports nothing fails the test
    /// here.
    /// </summary>
    private (object, object, object) LastPopupEvent()
    {
        var sent = _stage.Game.Analytics.Named("pop_up").Last();
        return (sent["pop_up_id"], sent["show_reason"], sent["result"]);
    }

    /// <summary>
    /// Sets the balances rather than adding to them; a currency that is not named keeps the amount
    /// it had.
    /// </summary>
    private void Hold(params (string Id, int Amount)[] amounts) =>
        _stage.Game.Edit(context =>
        {
            foreach (var (id, amount) in amounts)
                context.Wallet.SetCurrency(id, amount);
        });

    /// <summary>
    /// Notes each opening as "category source" in the order of the calls and completes at once, so
    /// a flow that awaits the shop is not held up. The blueprint to highlight is not recorded.
    /// </summary>
    private sealed class Shop : IOpenShopService
    {
        public List<string> Opened { get; } = [];

        public string ShopWindowState => "ShopMonetizationWindow_Old";

        public Task OpenShopWithHardCategory(string source) => Open("Hard", source);

        public Task OpenShopWithTrainsCategoryAndHighlightCard(string blueprintId, string source) => Open("Trains", source);

        public Task OpenShopWithSoftCategory(string source) => Open("Soft", source);

        public Task OpenShowWithDailyOfferCategory(string source) => Open("Daily", source);

        public Task OpenShopWithDetailsCategory(string source) => Open("Details", source);

        public Task OpenShopWithDriverCategory(string source) => Open("Driver", source);

        private Task Open(string category, string source)
        {
            Opened.Add($"{category} {source}");
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Gives the same prepared list whatever is asked about. A purchase is noted and succeeds, but
    /// neither gems nor resources move in the wallet, so tests look at Bought instead of at
    /// balances.
    /// </summary>
    private sealed class Shortage : IMissingResourcesFeature
    {
        public List<ResourceAmountData> Missing { get; set; } = [];
        public List<(string, int)> Bought { get; } = [];

        public IReadOnlyList<ResourceAmountData> GetMissingResources(IPaymentData payment) => Missing;

        public IReadOnlyList<ResourceAmountData> GetMissingResources(ResourceConfig recipe) => Missing;

        public IReadOnlyList<ResourceAmountData> GetMissingResourcesForBuilding(StationBuildingConfig building) => Missing;

        public bool HasMissingResources(IReadOnlyList<ResourceAmountData> required, out List<ResourceAmountData>? missing)
        {
            missing = Missing;
            return Missing.Count > 0;
        }

        /// <summary>
        /// One gem for a shortage of any size, so holding 0 or 1 Hard decides between refusal and
        /// purchase.
        /// </summary>
        public PriceData GetPriceForMissingResources(IReadOnlyList<ResourceAmountData> missing) => new("Hard", 1);

        public Task<bool> TryPurchaseMissingResources(IReadOnlyList<ResourceAmountData> missing, PriceData price, string screen)
        {
            Bought.AddRange(missing.Select(entry => (entry.Id, entry.Amount)));
            return Task.FromResult(true);
        }
    }
}
