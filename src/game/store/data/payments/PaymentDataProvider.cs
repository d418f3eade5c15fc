/*
 * Checks and pays a price that may combine held amounts, timers and an outside payment.
 * FindObstacle runs first and changes nothing; only then are amounts taken, timers set and
 * deleted, and last the in-app purchase or ad started. Foreseen refusals come back as a result
 * with a message, not as an exception. Payments by id go to the payment feature instead.
 */
using Quarrin.Ads;
using Quarrin.GameLogicLayer.Features.Payments;
using Quarrin.IapService;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.PaymentFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Payments;

/// <summary>Checks and pays payment data for the adapters. Nothing is refunded when a later step fails.</summary>
public sealed class PaymentDataProvider(
    IConfigService configService,
    IWallet wallet,
    ITimerService timerService,
    ICommandsProcessor commandsProcessor,
    IAdsService adsService,
    IPaymentFeature paymentFeature,
    IIapService iapService
) : IPaymentDataProvider
{
    public async Task<IPaymentFeatureResult> TryPayAsync(IPaymentFeatureData price)
    {
        if (FindObstacle(price) is { } obstacle)
            return PaymentResult.Error(obstacle);

        // Works on a copy, because the owner of a dynamic price may rewrite the dictionary during
        // the awaits, and changing it while it is enumerated can throw.
        foreach (var (id, amount) in price.Countable.ToArray())
            await Take(id, amount);
        foreach (var id in price.AddTimers)
        {
            if (!timerService.TrySetupTimer(configService, id))
                return PaymentResult.Error($"TimerConfig {id} not found");
        }
        foreach (var id in price.RemoveTimers)
            timerService.DeleteTimer(id);

        return await PayOutside(price);
    }

    public bool CanPurchase(string id) => paymentFeature.CanPurchase(id);

    public async Task<IPaymentFeatureResult> TryPayAsync(string id) => await paymentFeature.TryPayAsync(id);

    public bool IsYooMoneyActive() => iapService.IsYooMoneyActive;

    public bool IsRewardedAdLoaded() => adsService.IsRewardedLoaded;

    /// <summary>
    /// Null means that payment may start. The outside part is checked first, then the first amount
    /// that is short is named: holding 20 of 30 reports 30, the amount needed, not the 10 missing.
    /// </summary>
    private string? FindObstacle(IPaymentFeatureData price) =>
        OutsidePayment.FindObstacle(price.InAppProductId, price.Ads, iapService, adsService)
        ?? price
            .Countable.Where(part => !Holds(part.Key, part.Value))
            .Select(part => $"Not enough {part.Key} {part.Value}")
            .FirstOrDefault();

    /// <summary>
    /// An id that is neither a currency nor a resource counts as not held, so such a price is
    /// refused before Take could skip it.
    /// </summary>
    private bool Holds(string id, int amount) =>
        configService.Get<BaseConfigData>(id) is CurrencyConfig or ResourceConfig && wallet.HasEnough(id, amount);

    private Task Take(string id, int amount) =>
        configService.Get<BaseConfigData>(id) switch
        {
            CurrencyConfig => commandsProcessor.Execute(new RemoveCurrencyCommand(id, amount)),
            ResourceConfig => commandsProcessor.Execute(new RemoveResourcesFromStorageCommand(id, amount)),
            _ => Task.CompletedTask,
        };

    /// <summary>
    /// The failure case has to stand first. The reward counts as granted only after an in-app
    /// purchase; an ad, or no outside part at all, ends in plain success.
    /// </summary>
    private async Task<PaymentResult> PayOutside(IPaymentFeatureData price) =>
        await OutsidePayment.Pay(price.InAppProductId, price.Ads, iapService, adsService) switch
        {
            { success: false, errorMessage: var message } => PaymentResult.Error(message),
            { rewardGranted: true } => PaymentResult.SuccessWithRewardGranted(),
            _ => PaymentResult.Success(),
        };

    public record struct PaymentResult(bool success, string? errorMessage, bool rewardGranted) : IPaymentFeatureResult
    {
        public static PaymentResult Error(string? message) => new(false, message, false);

        public static PaymentResult Success() => new(true, null, false);

        public static PaymentResult SuccessWithRewardGranted() => new(true, null, true);
    }
}
