/*
 * Lists the currencies and resources that the player holds too few of for a price, and answers
 * whether to close or which shop category to open. Both Show overloads go through Open, which
 * stores the price, hooks the buttons and calls Fill; with a reactive price, Fill runs again on
 * changes. Price, redirect target and rows live in fields shared by these steps, so the price must
 * be set before Fill reads it. The rows are kept between fills and disposed with the popup's
 * subscriptions.
 */
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Popups;

/// <summary>Tells the player what is missing for a price, and offers the shop for the most valuable missing currency.</summary>
public interface INotEnoughCurrencyPresenter
{
    /// <summary>One currency whose price may change while the popup shows; it closes once the player can pay.</summary>
    Task<NotEnoughCurrencyPopupResult> Show(
        string currencyId,
        IReactiveProperty<int> price,
        bool isOpenFromShop,
        CancellationToken token
    );

    Task<NotEnoughCurrencyPopupResult> Show(IReadOnlyDictionary<string, int> price, bool isOpenFromShop, CancellationToken token);
}

public sealed class NotEnoughCurrencyPresenter(
    IPopupsFactory popupsFactory,
    IViewFactory viewFactory,
    IPurse purse,
    IStorage storage,
    IContentLoaderFeature contentLoader
) : PopupPresenter<NotEnoughCurrencyPopup, NotEnoughCurrencyPopupResult>(popupsFactory), INotEnoughCurrencyPresenter
{
    private static readonly string[] Details = ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"];

    private readonly List<DeltaCurrencyPresenter> _currencyPresenters = [];
    private NotEnoughCurrencyPopupResult _redirectCurrency;
    private IReadOnlyDictionary<string, int> _price = new Dictionary<string, int>();
    private bool _isOpenFromShop;

    public Task<NotEnoughCurrencyPopupResult> Show(
        string currencyId,
        IReactiveProperty<int> price,
        bool isOpenFromShop,
        CancellationToken token
    ) =>
        Ask(
            async (popup, whileShown) =>
            {
                await Open(popup, whileShown, new Dictionary<string, int> { [currencyId] = price.Value }, isOpenFromShop);
                void Follow()
                {
                    // With 50 held, a price that drops from 80 to 50 closes the popup, while a
                    // drop to 60 only refills it.
                    if (Held(currencyId) >= price.Value)
                        Answer(NotEnoughCurrencyPopupResult.Close);
                    else
                    {
                        _price = new Dictionary<string, int> { [currencyId] = price.Value };
                        Fill(popup).Forget();
                    }
                }
                price.OnChange += Follow;
                // The price can outlive the popup, so the handler is taken off with the other
                // subscriptions.
                whileShown.Add(new ActionDisposable(() => price.OnChange -= Follow));
            },
            token
        );

    public Task<NotEnoughCurrencyPopupResult> Show(
        IReadOnlyDictionary<string, int> price,
        bool isOpenFromShop,
        CancellationToken token
    ) => Ask((popup, whileShown) => Open(popup, whileShown, price, isOpenFromShop), token);

    private Task Open(
        NotEnoughCurrencyPopup popup,
        CompositeDisposable whileShown,
        IReadOnlyDictionary<string, int> price,
        bool isOpenFromShop
    )
    {
        (_price, _isOpenFromShop) = (price, isOpenFromShop);
        whileShown.Add(popup.OnConfirmClicked.Watch(() => Answer(NotEnoughCurrencyPopupResult.Close)));
        // The field is read at the click, not here, so the answer follows the latest Fill.
        whileShown.Add(popup.OnRedirectClicked.Watch(() => Answer(_redirectCurrency)));
        whileShown.Add(popup.OnCloseAreaClicked.Watch(() => Answer(NotEnoughCurrencyPopupResult.Close)));
        whileShown.Add(popup.OnCloseButtonClicked.Watch(() => Answer(NotEnoughCurrencyPopupResult.Close)));
        whileShown.Add(new ActionDisposable(DisposeRows));
        return Fill(popup);
    }

    private async Task Fill(NotEnoughCurrencyPopup popup)
    {
        _redirectCurrency = NotEnoughCurrencyPopupResult.Close;
        // A new price may need fewer rows than the last, so all are hidden and only those needed
        // are shown again.
        _currencyPresenters.ForEach(row => row.Hide());
        var index = 0;
        foreach (var (id, amount) in _price)
        {
            if (Held(id) >= amount)
                continue;
            var redirect = RedirectOf(id);
            // Lacking Soft and RareDetails gives RedirectSoft; lacking Hard as well gives
            // RedirectHard, whatever the order of the ids.
            if (redirect > _redirectCurrency)
                _redirectCurrency = redirect;
            // A view is loaded only when the existing rows run out: with one row kept and two ids
            // lacking, only the second loads.
            if (index == _currencyPresenters.Count)
            {
                var view = await viewFactory.Get<CurrencyView>(popup.CurencyParent);
                _currencyPresenters.Add(new DeltaCurrencyPresenter(view, purse, storage, contentLoader));
            }
            _currencyPresenters[index].SetInfo(id, amount);
            _currencyPresenters[index++].Show();
        }
        // When opened from the shop, or when nothing missing has a shop category, the plain
        // confirmation shows instead.
        popup.ShowRedirect(_redirectCurrency != NotEnoughCurrencyPopupResult.Close && !_isOpenFromShop);
        popup.ShowDetails(_price.Keys.Any(Details.Contains));
    }

    /// <summary>
    /// The purse is asked before the storage; an id found in neither counts as 0, so any positive
    /// price for it is missing.
    /// </summary>
    private int Held(string id) => ((ICountableModel?)purse.FindCurrency(id) ?? storage.FindResource(id))?.Count ?? 0;

    /// <summary>
    /// Close marks an id without a shop category: it still gets a row but never raises the
    /// redirect.
    /// </summary>
    private static NotEnoughCurrencyPopupResult RedirectOf(string id) =>
        id switch
        {
            "Soft" => NotEnoughCurrencyPopupResult.RedirectSoft,
            "Hard" => NotEnoughCurrencyPopupResult.RedirectHard,
            _ when Details.Contains(id) => NotEnoughCurrencyPopupResult.RedirectDetail,
            _ => NotEnoughCurrencyPopupResult.Close,
        };

    private void DisposeRows()
    {
        _currencyPresenters.ForEach(row => row.Dispose());
        _currencyPresenters.Clear();
    }
}
