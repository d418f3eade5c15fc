/*
 * Settles a price in two phases: a check of the whole price that changes nothing, then the taking
 * of its parts. Both overloads that accept an id look up the config row and pass it to the
 * overloads that accept a price. FindObstacle gives the first reason a payment can't go ahead, or
 * null, and serves both CanPurchase and TryPay, so the two judge a price by the same rules.
 */
using Quarrin.Adapters.Production;
using Quarrin.Ads;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Storage;
using Quarrin.IapService;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Impl;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using OutsidePayment = Quarrin.DataLayer.Payments.OutsidePayment;

namespace Quarrin.PaymentFeature.Impl;

/// <summary>Tests and pays a price: amounts first, then timers, then one outside payment. Nothing is refunded.</summary>
public sealed class PaymentFeature(
    IConfigService configService,
    IAdsService adsService,
    IIapService iapService,
    ITimerService timerService,
    IStorageAdapter storageAdapter,
    IStorageDataProviderTemporary storageDataProvider,
    IGlimraQuarrin glimraQuarrin,
    ICommandsProcessor commandsProcessor
) : IPaymentFeature
{
    private const string WrongId = "Wrong id";

    public async Task<PaymentResult> TryPay(IPaymentData price)
    {
        // Every part is checked before any is taken. With 100 coins and 3 of the 5 wood a price
        // asks for, it stops here and the coins stay.
        if (FindObstacle(price) is { } obstacle)
            return new(false, obstacle);

        foreach (var (id, amount) in price.Countable)
            await Take(id, amount);
        foreach (var id in price.AddTimers)
        {
            // Amounts taken above stay taken if a timer has no config.
            if (!timerService.TrySetupTimer(configService, id))
                return new(false, $"TimerConfig {id} not found");
        }
        foreach (var id in price.RemoveTimers)
            timerService.DeleteTimer(id);

        // Last, because it depends on a store or an ad, and its result becomes the result of the
        // whole payment.
        return await OutsidePayment.Pay(price.InAppProductId, price.Ads, iapService, adsService);
    }

    public bool CanPurchase(IPaymentData price) => FindObstacle(price) is null;

    public bool CanPurchase(string id)
    {
        if (configService.Get<BasePaymentConfig>(id) is { } price)
            return CanPurchase(price);

        Log.Error($"{WrongId} {id}");
        return false;
    }

    public Task<PaymentResult> TryPayAsync(string id)
    {
        if (configService.Get<BasePaymentConfig>(id) is { } price)
            return TryPay(price);

        Log.Error(WrongId);
        return Task.FromResult(new PaymentResult(false, WrongId));
    }

    /// <summary>
    /// The outside part is asked first; the lazy query then stops at the first countable part with
    /// an obstacle.
    /// </summary>
    private string? FindObstacle(IPaymentData price) =>
        OutsidePayment.FindObstacle(price.InAppProductId, price.Ads, iapService, adsService)
        ?? price.Countable.Select(part => FindObstacle(part.Key, part.Value)).FirstOrDefault(obstacle => obstacle is not null);

    /// <summary>
    /// The row's type decides where the amount is looked up. A resource the storage doesn't know
    /// gives a null count, which fails the comparison and ends as "Not enough".
    /// </summary>
    private string? FindObstacle(string id, int amount) =>
        configService.Get<BaseConfigData>(id) switch
        {
            null => $"Not found {id} config!",
            CurrencyConfig when glimraQuarrin.Countables.HasEnough(id, amount) => null,
            ResourceConfig when storageAdapter.GetResource(id)?.Count >= amount => null,
            CurrencyConfig or ResourceConfig => $"Not enough {id}",
            var row => $"Unknown countable type {row.GetType().Name}",
        };

    /// <summary>
    /// Other row types take nothing; FindObstacle has already turned them away before TryPay gets
    /// here.
    /// </summary>
    private Task Take(string id, int amount) =>
        configService.Get<BaseConfigData>(id) switch
        {
            CurrencyConfig => commandsProcessor.Execute(new RemoveCurrencyCommand(id, amount)),
            ResourceConfig => storageDataProvider.RemoveResource(id, amount),
            _ => Task.CompletedTask,
        };
}
