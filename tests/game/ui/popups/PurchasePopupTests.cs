/*
 * Tests the presenters of the shortage and purchase popups directly, without the flows around
 * them. Hold sets the wallet, Show compares it with a price, Amounts reads the rows the player
 * sees, and the click decides the result of the task. Prices and shortfalls come from the game's
 * own logic, as nothing is replaced by a double.
 */
using Quarrin.Content.Theme;
using Quarrin.Popups;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class PurchasePopupTests : IDisposable
{
    private readonly PopupStage _stage = new(container =>
    {
        container.BindAll<NotEnoughCurrencyPresenter>();
        container.BindAll<PurchaseResourcePresenter>();
    });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheShortageListsWhatIsMissingAndLeadsToTheShopForTheDearestCurrency()
    {
        // Soft lacks 300 (500 - 200) and NormalDetails 3, while 5000 Hard cover the 10, so two
        // rows are expected, in the order of the price.
        Hold(("Soft", 200), ("NormalDetails", 0), ("Hard", 5000));
        var presenter = _stage.Get<INotEnoughCurrencyPresenter>();
        var price = new Dictionary<string, int>
        {
            ["Soft"] = 500,
            ["Hard"] = 10,
            ["NormalDetails"] = 3,
        };

        var answer = presenter.Show(price, isOpenFromShop: false, CancellationToken.None);
        _stage.Settle();
        Assert.Equal(["300", "3"], Amounts("NotEnoughCurrencyPopup", "CurrencyView"));
        Assert.True(_stage.Popup("NotEnoughCurrencyPopup").Part("Details").ActiveInHierarchy);
        Assert.False(_stage.Popup("NotEnoughCurrencyPopup").Part("popup_ok").ActiveInHierarchy);
        _stage.Click("NotEnoughCurrencyPopup", "popup_to_shop");
        Assert.Equal(NotEnoughCurrencyPopupResult.RedirectSoft, _stage.Engine.Run(answer));
        // The closed popup stays under the root, but its rows must be gone, hidden ones too, or
        // the next opening would show them again.
        Assert.Empty(_stage.Popup("NotEnoughCurrencyPopup").GetAllInChildren<CurrencyView>(includeInactive: true));

        // Without gems all three currencies lack, which gives a third row between the other two.
        Hold(("Hard", 0));
        answer = presenter.Show(price, isOpenFromShop: true, CancellationToken.None);
        _stage.Settle();
        Assert.Equal(["300", "10", "3"], Amounts("NotEnoughCurrencyPopup", "CurrencyView"));
        // A player who came from the shop is not sent there again; popup_ok takes the place of the
        // shop button.
        Assert.False(_stage.Popup("NotEnoughCurrencyPopup").Part("popup_to_shop").ActiveInHierarchy);
        _stage.Click("NotEnoughCurrencyPopup", "popup_ok");
        Assert.Equal(NotEnoughCurrencyPopupResult.Close, _stage.Engine.Run(answer));
    }

    [Fact]
    public void AShortageOfOneChangingPriceClosesOnceThePlayerCanPay()
    {
        Hold(("Hard", 20));
        var price = new ReactiveProperty<int>(50);
        var answer = _stage.Get<INotEnoughCurrencyPresenter>().Show("Hard", price, false, CancellationToken.None);
        _stage.Settle();
        // 50 asked - 20 held = 30. At a price of 35 the row below falls to 15.
        Assert.Equal(["30"], Amounts("NotEnoughCurrencyPopup", "CurrencyView"));

        price.Value = 35;
        _stage.Engine.Step();
        Assert.Equal(["15"], Amounts("NotEnoughCurrencyPopup", "CurrencyView"));
        // The price now equals the 20 held. That is enough to pay, so the popup closes with no
        // click.
        price.Value = 20;
        Assert.Equal(NotEnoughCurrencyPopupResult.Close, _stage.Engine.Run(answer));
        Assert.Empty(_stage.Showing);
    }

    [Theory]
    [InlineData(0, PurchaseResourceResultType.NotEnoughMoney)]
    [InlineData(1, PurchaseResourceResultType.Purchase)]
    public void TheShortfallIsPricedAsAWholeAndBuyingNeedsThatManyGems(int gems, PurchaseResourceResultType result)
    {
        // Coal lacks 6 (10 - 4); 30 Iron cover the 20, so Iron gets no row. The six together cost
        // one gem, and the cases hold one too few and exactly enough.
        Hold(("Coal", 4), ("Iron", 30), ("Hard", gems));
        var required = new Dictionary<string, int> { ["Coal"] = 10, ["Iron"] = 20 };

        var answer = _stage.Get<IPurchaseResourcePresenter>().Show(required, CancellationToken.None);
        _stage.Settle();
        Assert.Equal(["6"], Amounts("PurchaseResourcePopup", "MissingResourceView"));
        Assert.Equal("1", _stage.Popup("PurchaseResourcePopup").Part("Price").Require<Text>().Value);
        Assert.False(_stage.Popup("PurchaseResourcePopup").Part("popup_go_to_source").ActiveInHierarchy);

        _stage.Click("PurchaseResourcePopup", "popup_buy");
        Assert.Equal(new PurchaseResourceResult("", result), _stage.Engine.Run(answer));
    }

    [Fact]
    public void ACancelledRequestClosesThePurchase()
    {
        using var cancel = new CancellationTokenSource();
        var answer = _stage.Get<IPurchaseResourcePresenter>().Show(new Dictionary<string, int> { ["Coal"] = 10 }, cancel.Token);
        _stage.Settle();
        cancel.Cancel();
        // Cancelling ends the task with an ordinary Close result rather than an exception.
        Assert.Equal(new PurchaseResourceResult("", PurchaseResourceResultType.Close), _stage.Engine.Run(answer));
        Assert.Empty(_stage.Showing);
    }

    private void Hold(params (string Id, int Amount)[] amounts) =>
        _stage.Game.Edit(context =>
        {
            foreach (var (id, amount) in amounts)
                context.Wallet.SetCurrency(id, amount);
        });

    /// <summary>
    /// Finds rows by the name of their node, in tree order, and takes the first text of each.
    /// Hidden rows are left out; a visible row without a text throws.
    /// </summary>
    private string[] Amounts(string popup, string row) =>
        [
            .. _stage
                .Popup(popup)
                .GetAllInChildren<PopupItemView>()
                .Where(view => view.Node.Name == row && view.Node.ActiveInHierarchy)
                .Select(view => view.Node.GetInChildren<Text>()!.Value),
        ];
}
