using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Hands out boost prices that keep up with the time left.</summary>
public interface IUpdatableBoostPriceFactory
{
    /// <summary>The caller disposes the answer when its confirmation has closed.</summary>
    IDisposable GetBoostPrice(TimeSpan timeLeft, out IReactiveProperty<int> boostPrice);
}

public sealed class UpdatableBoostPriceFactory(IUpdatableBoostPriceUpdateService updatableBoostPriceUpdateService)
    : IUpdatableBoostPriceFactory
{
    public IDisposable GetBoostPrice(TimeSpan timeLeft, out IReactiveProperty<int> boostPrice)
    {
        var price = new UpdatableBoostPrice(updatableBoostPriceUpdateService, timeLeft);
        boostPrice = price.BoostPrice;
        return price;
    }
}
