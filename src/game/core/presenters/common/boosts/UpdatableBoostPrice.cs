using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>A boost price in "Hard" that falls with the time left while a confirmation shows it.</summary>
public interface IUpdatableBoostPrice
{
    IReactiveProperty<int> BoostPrice { get; }
}

/// <summary>One price; it stays registered for updates until its time is up or it is disposed.</summary>
public sealed class UpdatableBoostPrice : IUpdatableBoostPrice, IDisposable
{
    private readonly IUpdatableBoostPriceUpdateService _updatableBoostPriceUpdateService;
    private readonly ReactiveProperty<int> _price = new();

    public UpdatableBoostPrice(IUpdatableBoostPriceUpdateService updatableBoostPriceUpdateService, TimeSpan timeLeft)
    {
        _updatableBoostPriceUpdateService = updatableBoostPriceUpdateService;
        _updatableBoostPriceUpdateService.Register(this, timeLeft);
    }

    public IReactiveProperty<int> BoostPrice => _price;

    internal void SetPrice(int amount) => _price.Value = amount;

    public void Dispose() => _updatableBoostPriceUpdateService.Unregister(this);
}
