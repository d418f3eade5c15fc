/*
 * Creates one ad price, one hard-currency price and two cooldown timer models in its constructor,
 * then hands these same objects to the generated orders. Because the objects are shared, a reset
 * cooldown applies to the orders as a group and not to a single slot. Orders already in the cache
 * are filled by a loop, later ones through a subscription that lasts until Dispose.
 */
using Quarrin.Adapters.Core;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>Gives every generated order model the shared reset prices and reset cooldowns.</summary>
public sealed class GeneratedOrderFiller : IDisposable
{
    private readonly IAdsPriceModel _adsPriceModel;
    private readonly IInGamePriceModel _inGamePriceModel;
    private readonly IGameTimerModel _freeResetTimer;
    private readonly IGameTimerModel _adsResetTimer;
    private readonly IDisposable _subscription;

    public GeneratedOrderFiller(
        PriceFactory priceFactory,
        OrdersCache orders,
        IConfigService configService,
        ITimerService timerService
    )
    {
        _adsPriceModel = (IAdsPriceModel)
            priceFactory.GetPrice(new Model.Configs.Price { Id = "reset_generated_order_popup", Type = PriceType.Ads });
        // The amount is read from the config once, here, and not again for each order.
        _inGamePriceModel = (IInGamePriceModel)
            priceFactory.GetPrice(
                new Model.Configs.Price
                {
                    Id = Constants.Currencies.Hard,
                    Amount = configService.GetInt(Constants.MetaConfigs.HardPriceForGeneratedOrderReset),
                    Type = PriceType.InGame,
                }
            );
        _adsResetTimer = new GameTimerModel(() => Constants.TimerIds.AdsGeneratedOrderReset, timerService);
        _freeResetTimer = new GameTimerModel(() => Constants.TimerIds.FreeGeneratedOrderReset, timerService);
        // The loop covers orders that are already cached; the subscription below covers those
        // added later. A replaced order is a new model without prices or timers, so it has to pass
        // through Fill as well.
        foreach (var order in orders.GeneratedOrders)
            Fill(order);
        _subscription = orders.GeneratedOrders.OnAddOrReplace(Fill);
    }

    public void Dispose() => _subscription.Dispose();

    private void Fill(GeneratedOrderModel order)
    {
        order.AdsResetPrice = _adsPriceModel;
        order.InGameResetPrice = _inGamePriceModel;
        order.AdsTimer = _adsResetTimer;
        order.FreeTimer = _freeResetTimer;
    }
}
