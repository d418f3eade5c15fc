using Quarrin.Adapters.Expansion;
using Tolvek.Core.Timers;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Keeps the registered boost prices up to date, once a frame.</summary>
public interface IUpdatableBoostPriceUpdateService
{
    void Register(UpdatableBoostPrice price, TimeSpan timeLeft);
    void Unregister(UpdatableBoostPrice price);
}

public sealed class UpdatableBoostPriceUpdateService(
    IGlobalTime globalTime,
    IExpansionDeliverySpeedUpPriceProvider speedUpPriceProvider
) : IUpdatableBoostPriceUpdateService, ITickable
{
    private readonly Dictionary<UpdatableBoostPrice, DateTime> _priceUpdateEndTimeMap = [];
    private readonly List<UpdatableBoostPrice> _updatableBoostPrices = [];
    private DateTime _lastNow = DateTime.MinValue;

    public void Register(UpdatableBoostPrice price, TimeSpan timeLeft)
    {
        if (_priceUpdateEndTimeMap.ContainsKey(price))
            throw new InvalidOperationException("Updatable price already registered to update");
        _priceUpdateEndTimeMap[price] = globalTime.Now + timeLeft;
        _lastNow = globalTime.Now;
        _updatableBoostPrices.Add(price);
        Update(price);
    }

    public void Unregister(UpdatableBoostPrice price)
    {
        _priceUpdateEndTimeMap.Remove(price);
        _updatableBoostPrices.Remove(price);
    }

    public void Tick()
    {
        if (_updatableBoostPrices.Count == 0)
            return;
        // A clock set back takes the ends back with it, as it does the timers whose time the prices follow.
        if (_lastNow > globalTime.Now)
            foreach (var price in _updatableBoostPrices)
                _priceUpdateEndTimeMap[price] -= _lastNow - globalTime.Now;
        _lastNow = globalTime.Now;
        // A price that ends leaves the list, so walk a copy of it.
        foreach (var price in _updatableBoostPrices.ToArray())
            Update(price);
    }

    private void Update(UpdatableBoostPrice price)
    {
        var timeLeft = _priceUpdateEndTimeMap[price] - globalTime.Now;
        var amount = timeLeft > TimeSpan.Zero ? speedUpPriceProvider.GetSpeedUpPrice(timeLeft).Amount : 0;
        price.SetPrice(amount);
        if (amount == 0)
            Unregister(price);
    }
}
