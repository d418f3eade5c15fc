using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.IapService;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Price;

/// <summary>The price of something that costs nothing.</summary>
public sealed class FreePriceModel : IFreePriceModel;

/// <summary>The price of one rewarded ad.</summary>
public sealed class AdsPriceModel(string placement, IReactiveProperty<bool> isAvailable) : IAdsPriceModel
{
    public string Placement => placement;
    public IReactiveProperty<bool> IsAvailable => isAvailable;
}

/// <summary>The price of an in-app product, which stays empty until the store has named it.</summary>
public sealed class InAppPriceModel : IInAppPriceModel
{
    private readonly ReactiveProperty<bool> _isAvailable = new(false);
    private readonly ReactiveProperty<string?> _localizedPrice = new(null);
    private readonly ReactiveProperty<decimal> _localizedPriceValue = new(0);

    public required string PriceId { get; set; }
    public IReactiveProperty<bool> IsAvailable => _isAvailable;
    public IReactiveProperty<string?> LocalizedPrice => _localizedPrice;
    public IReactiveProperty<decimal> LocalizedPriceValue => _localizedPriceValue;

    public void UpdateStatus(bool isInitialized, Status status) => _isAvailable.Value = isInitialized && status == Status.Online;

    public void Fill(IapProductInfo product)
    {
        _localizedPrice.Value = product.LocalizedPriceString;
        _localizedPriceValue.Value = product.LocalizedPrice;
    }
}

/// <summary>An amount of a currency or resource; it follows what the player holds until it is disposed.</summary>
public sealed class InGamePriceModel : IInGamePriceModel, IDisposable
{
    private readonly ReactiveProperty<bool> _hasEnough = new(false);

    public InGamePriceModel(ICountableModel countableModel, int amount)
    {
        (CountableModel, Amount) = (countableModel, amount);
        Refresh();
        CountableModel.CountChanged += Refresh;
    }

    public ICountableModel CountableModel { get; }
    public int Amount { get; }
    public IReactiveProperty<bool> HasEnough => _hasEnough;

    public void Dispose() => CountableModel.CountChanged -= Refresh;

    private void Refresh() => _hasEnough.Value = CountableModel.Count >= Amount;
}
