/*
 * Gives views a reactive picture of a price. PaymentFactory makes one PaymentDto per price model,
 * and its SetPrice passes the price to the part for ads, store or in-game payment, creating that
 * part when first needed. The parts subscribe to the model and copy its values into properties of
 * their own, so a view can stay bound while the model changes. Disposal runs down the same path,
 * from factory to PaymentDto to part, and ends those subscriptions.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common.Payment;

/// <summary>The view of one price of any kind; views show the part that is present, and a free price has none.</summary>
public sealed class PaymentDto : IDisposable
{
    public IPriceModel? PriceModel { get; private set; }
    public InAppPaymentDto? InApp { get; private set; }
    public InGamePaymentDto? InGame { get; private set; }
    public AdsPaymentDto? Ads { get; private set; }

    public void SetPrice(IPriceModel? price)
    {
        PriceModel = price;
        // The first matching interface wins, and null or a price of another kind creates no part.
        switch (price)
        {
            case IAdsPriceModel ads:
                (Ads ??= new()).SetPrice(ads);
                break;
            case IInAppPriceModel inApp:
                (InApp ??= new()).SetPrice(inApp);
                break;
            case IInGamePriceModel inGame:
                (InGame ??= new()).SetPrice(inGame);
                break;
        }
    }

    public void Dispose()
    {
        InApp?.Dispose();
        InGame?.Dispose();
        Ads?.Dispose();
    }
}

public sealed class InAppPaymentDto : IDisposable
{
    private readonly ReactiveProperty<string?> _price = new();
    private readonly ReactiveProperty<bool> _isAvailable = new();
    private IDisposable? _subscriptions;

    public IReactiveProperty<string?> Price => _price;
    public IReactiveProperty<bool> IsAvailable => _isAvailable;

    public void SetPrice(IInAppPriceModel price)
    {
        // Ends the old price's subscriptions first, or its later changes would overwrite the new
        // price's values.
        _subscriptions?.Dispose();
        var text = price.LocalizedPrice.Subscribe(value => _price.Value = value);
        var available = price.IsAvailable.Subscribe(value => _isAvailable.Value = value);
        _subscriptions = new Both(text, available);
    }

    public void Dispose() => _subscriptions?.Dispose();

    /// <summary>
    /// Joins the two subscriptions so that one field can hold them and end them together.
    /// </summary>
    private sealed class Both(IDisposable first, IDisposable second) : IDisposable
    {
        public void Dispose()
        {
            first.Dispose();
            second.Dispose();
        }
    }
}

/// <summary>An amount of a currency or resource; only whether the player has enough follows the price afterwards.</summary>
public sealed class InGamePaymentDto : IDisposable
{
    private readonly ReactiveProperty<string?> _icon = new();
    private readonly ReactiveProperty<int> _amount = new();
    private readonly ReactiveProperty<bool> _hasEnough = new();
    private IInGamePriceModel? _price;
    private IDisposable? _subscription;

    public IReactiveProperty<string?> Icon => _icon;
    public IReactiveProperty<int> Amount => _amount;
    public IReactiveProperty<bool> HasEnough => _hasEnough;
    /// <summary>
    /// Null until a price has been set; afterwards it is read from the model on each access.
    /// </summary>
    public string? CurrencyId => _price?.CountableModel.Id;

    public void SetPrice(IInGamePriceModel price)
    {
        _subscription?.Dispose();
        _price = price;
        _icon.Value = price.CountableModel.IconPath;
        _amount.Value = price.Amount;
        _subscription = price.HasEnough.Subscribe(value => _hasEnough.Value = value);
    }

    public void Dispose() => _subscription?.Dispose();
}

public sealed class AdsPaymentDto : IDisposable
{
    private readonly ReactiveProperty<bool> _isAvailable = new();
    private IDisposable? _subscription;

    public IReactiveProperty<bool> IsAvailable => _isAvailable;

    public void SetPrice(IAdsPriceModel price)
    {
        _subscription?.Dispose();
        _subscription = price.IsAvailable.Subscribe(value => _isAvailable.Value = value);
    }

    public void Dispose() => _subscription?.Dispose();
}

/// <summary>One price view per price model, so that cards sharing a model share its view.</summary>
public sealed class PaymentFactory : IDisposable
{
    /// <summary>
    /// Keys are compared by reference: two models of 100 coins each get two views, while two cards
    /// given one model get the same view.
    /// </summary>
    private readonly Dictionary<IPriceModel, PaymentDto> _dictionary = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Callers should not dispose the result: it stays cached, and other cards with the same model
    /// would stop receiving changes.
    /// </summary>
    public PaymentDto CreatePaymentDto(IPriceModel price)
    {
        if (_dictionary.TryGetValue(price, out var dto))
            return dto;
        dto = new PaymentDto();
        dto.SetPrice(price);
        _dictionary[price] = dto;
        return dto;
    }

    public void Dispose()
    {
        foreach (var dto in _dictionary.Values)
            dto.Dispose();
    }
}
