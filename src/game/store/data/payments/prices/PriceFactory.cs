/*
 * Turns price configs and payment data into price models. Free, ad and in-game prices are handed
 * out and forgotten, while in-app prices are also kept in a list, because their availability
 * depends on the store and the connection. A change of connection status updates the whole list,
 * and each new in-app price waits on its own for the store to start. Dispose ends the connection
 * updates.
 */
using Quarrin.GameLogicLayer.Adapters.Ads;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Price;
using Quarrin.IapService;
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Price;

/// <summary>Makes all price models, and keeps the in-app ones in step with the store and the connection.</summary>
public sealed class PriceFactory : IPriceDataProvider, IDisposable
{
    private readonly IIapService _iapService;
    private readonly ICountables _countables;
    private readonly IAds _ads;
    private readonly IConnectionDataProvider _connection;
    /// <summary>
    /// Each in-app price handed out, so that UpdateAll can reach it later.
    /// </summary>
    private readonly List<InAppPriceModel> _inAppPrices = [];

    public PriceFactory(IIapService iapService, ICountables countables, IAds ads, IConnectionDataProvider connection)
    {
        (_iapService, _countables, _ads, _connection) = (iapService, countables, ads, connection);
        _connection.StatusChanged += UpdateAll;
    }

    public IPriceModel GetPrice(Model.Configs.Price price) =>
        price.Type switch
        {
            PriceType.Free => GetFree(),
            PriceType.Ads => GetAdsPrice(price.Id),
            PriceType.InApp => GetInApp(price.Id),
            PriceType.InGame => GetInGame(price.Id, price.Amount),
            _ => throw new ArgumentOutOfRangeException(null, $"Unknown price type: {price.Type}"),
        };

    public IPriceModel? GetPrice(IPaymentFeatureData payment) => GetPrice(payment.Ads, payment.InAppProductId, payment.Countable);

    public IPriceModel? GetPrice(IPaymentData payment) => GetPrice(payment.Ads, payment.InAppProductId, payment.Countable);

    public IPriceModel GetFree() => new FreePriceModel();

    public AdsPriceModel GetAdsPrice(string placement) => new(placement, _ads.IsRewardedAvailable);

    /// <summary>
    /// The model is returned at once, with no localized price yet; Fill completes it later, and
    /// holders see that through its reactive properties. Each call makes a new model, even for the
    /// same product.
    /// </summary>
    public InAppPriceModel GetInApp(string productId)
    {
        var price = new InAppPriceModel { PriceId = productId };
        _inAppPrices.Add(price);
        Update(price);
        Fill(price).Forget();
        return price;
    }

    /// <summary>
    /// An unknown id throws here, so a model is not built without its countable.
    /// </summary>
    public InGamePriceModel GetInGame(string countableId, int amount) =>
        new(
            _countables.FindCountable(countableId)
                ?? throw new ArgumentException($"Invalid countable id, can't find {countableId}"),
            amount
        );

    public void Dispose() => _connection.StatusChanged -= UpdateAll;

    /// <summary>
    /// An ad placement wins over a product id, and that over countables. With neither of the first
    /// two and one entry of 50, the result is an in-game price of 50; with no entry at all it is
    /// null.
    /// </summary>
    private IPriceModel? GetPrice(string? placement, string? productId, IReadOnlyDictionary<string, int> countable)
    {
        if (!string.IsNullOrEmpty(placement))
            return GetAdsPrice(placement);
        if (!string.IsNullOrEmpty(productId))
            return GetInApp(productId);
        return countable.Take(1).Select(part => GetInGame(part.Key, part.Value)).FirstOrDefault();
    }

    private async Task Fill(InAppPriceModel price)
    {
        // The store may still be starting, and its products are looked up only after that.
        await Wait.Until(() => _iapService.IsInitialized);
        if (_iapService[price.PriceId] is { } product)
            price.Fill(product);
        // Runs even when the store doesn't know the product, since the earlier update may have
        // seen the store uninitialized.
        Update(price);
    }

    private void UpdateAll()
    {
        // A copy, since a subscriber may ask for a new price.
        foreach (var price in _inAppPrices.ToArray())
            Update(price);
    }

    private void Update(InAppPriceModel price) => price.UpdateStatus(_iapService.IsInitialized, _connection.Status);
}
