/*
 * Turns the time left on a delivery into an amount of hard currency, and asks the factory for a
 * new price model only when that amount differs from the last one built.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Prices a delivery's speed-up by the seconds left, never below the minimum.</summary>
public sealed class ExpansionDeliverySpeedUpPriceProvider(IConfigService configService, PriceFactory priceFactory)
    : IExpansionDeliverySpeedUpPriceProvider
{
    private readonly float _costPerSecond = configService.GetFloat("CostPerSecHard", 0.01f);
    private readonly int _minimumPrice = configService.GetInt("SkipPriceMin", 1);
    private IInGamePriceModel? _cached;

    public (string Currency, int Amount) GetSpeedUpPrice(TimeSpan timeLeft)
    {
        // Rounds up: at the default 0.01 per second, 90 seconds give 0.9 and cost 1, and 250
        // seconds give 2.5 and cost 3. With the default minimum of 1, no time left still costs 1.
        var raw = Math.Ceiling(timeLeft.TotalSeconds * (double)_costPerSecond);
        return (Constants.Currencies.Hard, Math.Max((int)raw, _minimumPrice));
    }

    public IInGamePriceModel GetSpeedUpPriceModel(TimeSpan timeLeft)
    {
        var (currency, amount) = GetSpeedUpPrice(timeLeft);
        // The currency is constant, so the amount alone decides whether the cached model still
        // fits; at 0.01 per second it holds for about 100 seconds.
        if (_cached is { } cached && cached.Amount == amount)
            return cached;
        _cached = (IInGamePriceModel)
            priceFactory.GetPrice(
                new Model.Configs.Price
                {
                    Id = currency,
                    Type = PriceType.InGame,
                    Amount = amount,
                }
            );
        return _cached;
    }
}
