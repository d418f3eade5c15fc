/*
 * Prices a resource shortage in gems and turns the player's click into a PurchaseResourceResult;
 * the purchase itself is left to the caller. Show keeps the requirement in a field, subscribes the
 * buttons, and then fills one ResourceMissingPresenter row per short resource while adding up the
 * price. That pass also sets _isEnough, which later decides what a click on the purchase button
 * answers. Rows are pooled in _missingResources during a showing and are disposed together with
 * the popup's subscriptions.
 */
using System.Globalization;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Providers;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Popups;

/// <summary>Shows the resources missing for a requirement and their price in gems, and answers what the player chose.</summary>
public interface IPurchaseResourcePresenter
{
    /// <param name="requiredResources">The whole amounts needed, not the shortages.</param>
    Task<PurchaseResourceResult> Show(IReadOnlyDictionary<string, int> requiredResources, CancellationToken token);
}

public sealed class PurchaseResourcePresenter(
    IPopupsFactory popupsFactory,
    IViewFactory viewFactory,
    IConfigService configService,
    IContentLoaderFeature contentLoader,
    IStorage storage,
    IPurse purse,
    IFactoryProvider factoryProvider
) : PopupPresenter<PurchaseResourcePopup, PurchaseResourceResult>(popupsFactory), IPurchaseResourcePresenter
{
    /// <summary>
    /// Row pool, indexed by position among the short resources and not by resource id.
    /// </summary>
    private readonly List<ResourceMissingPresenter> _missingResources = [];
    private IReadOnlyDictionary<string, int> _requiredResources = new Dictionary<string, int>();
    /// <summary>
    /// Set at the end of FillRowsAndPrice and read by Show and Buy, so the fill must finish before
    /// the popup picks its currency state.
    /// </summary>
    private bool _isEnough;

    public Task<PurchaseResourceResult> Show(IReadOnlyDictionary<string, int> requiredResources, CancellationToken token) =>
        Ask(
            async (popup, whileShown) =>
            {
                _requiredResources = requiredResources;
                whileShown.Add(popup.OnCloseButtonClicked.Watch(() => Answer(ClosedAnswer)));
                whileShown.Add(popup.OnCloseAreaClicked.Watch(() => Answer(ClosedAnswer)));
                whileShown.Add(popup.OnPurchaseClicked.Watch(Buy));
                whileShown.Add(
                    popup.OnRedirectClicked.Watch(() =>
                        Answer(new(_requiredResources.Keys.First(), PurchaseResourceResultType.Redirect))
                    )
                );
                // Ties the rows' lifetime to the same disposable as the click subscriptions.
                whileShown.Add(new ActionDisposable(DisposeRows));
                await FillRowsAndPrice(popup);
                if (_isEnough)
                    popup.ShowEnoughCurrency();
                else
                    popup.ShowNotEnoughCurrency();
                // The redirect handler answers with the first key of the requirement, so the
                // button is offered on the strength of CanRedirect, which demands exactly one key.
                popup.ShowRedirect(CanRedirect());
            },
            token
        );

    protected override PurchaseResourceResult ClosedAnswer => new("", PurchaseResourceResultType.Close);

    /// <summary>
    /// Spends nothing: the click becomes Purchase or NotEnoughMoney according to the balance seen
    /// during the fill.
    /// </summary>
    private void Buy() =>
        Answer(new("", _isEnough ? PurchaseResourceResultType.Purchase : PurchaseResourceResultType.NotEnoughMoney));

    private async Task FillRowsAndPrice(PurchaseResourcePopup popup)
    {
        // index counts rows in use, not requirements: with three resources required and the second
        // in stock, the first takes row 0 and the third takes row 1.
        var (index, price) = (0, 0);
        _missingResources.ForEach(row => row.Hide());
        foreach (var (id, required) in _requiredResources)
        {
            var resource = storage.FindResource(id)!;
            // Stock equal to the requirement counts as enough, so such a resource gets neither a
            // row nor a share of the price.
            if (resource.Count >= required)
                continue;
            // Grows the pool by one view only when the rows already made are used up.
            if (index == _missingResources.Count)
            {
                var view = await viewFactory.Get<MissingResourceView>(popup.ResourceParent);
                _missingResources.Add(new ResourceMissingPresenter(view, storage, contentLoader));
            }
            _missingResources[index].SetInfo(id, required);
            _missingResources[index++].Show();
            // The row receives the whole requirement and works out the shortage itself, while the
            // price needs the shortage here: 10 required with 4 in stock prices 6.
            price += configService.GetPriceForComponentPurchase(
                configService.Get<ResourceConfig>(id)!,
                required - resource.Count
            );
        }
        popup.SetCurrency(price.ToString(CultureInfo.InvariantCulture));
        // A balance equal to the price is enough. With nothing missing the price stays 0.
        _isEnough = purse.Hard.Count >= price;
    }

    private bool CanRedirect()
    {
        if (_requiredResources.Count != 1)
            return false;
        var id = _requiredResources.Keys.First();
        var config = configService.Get<ResourceConfig>(id)!;
        // && binds tighter than ||, so either a craftable resource with a built factory or a
        // resource with a mining order qualifies.
        return config.IsCraftable && factoryProvider.FactoryIsBuilt(config.FactoryId)
            || storage.FindResource(id)?.MiningOrder is not null;
    }

    private void DisposeRows()
    {
        _missingResources.ForEach(row => row.Dispose());
        // An emptied list makes the next fill create its views under the ResourceParent of the
        // popup it is given.
        _missingResources.Clear();
    }
}

/// <summary>One row of the purchase popup: how many of a resource are missing.</summary>
public sealed class ResourceMissingPresenter(MissingResourceView view, IStorage storage, IContentLoaderFeature contentLoader)
    : IDisposable
{
    private string _resourceId = "";
    private int _amount;

    /// <summary>
    /// Only stores the values; Show must follow for them to reach the view.
    /// </summary>
    public void SetInfo(string id, int amount) => (_resourceId, _amount) = (id, amount);

    public void Show()
    {
        view.Enable();
        Update().Forget();
    }

    public void Hide() => view.Disable();

    public void Dispose()
    {
        view.Disable();
        view.Dispose();
    }

    private async Task Update()
    {
        var resource = storage.FindResource(_resourceId)!;
        // Shows the distance between requirement and stock, 6 for 10 required and 4 held. It is
        // set before the icon load is awaited, so the number does not wait for the sprite.
        view.SetAmount(Math.Abs(_amount - resource.Count).ToString(CultureInfo.InvariantCulture));
        view.SetResourceIcon(await contentLoader.Load<Sprite>(resource.IconPath));
    }
}
