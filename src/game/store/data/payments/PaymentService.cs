/*
 * Pays a price model by its kind: TryPay picks a branch from the interface that the model
 * implements, and each branch checks its conditions before it starts anything. Expected refusals
 * come back as an unsuccessful PaymentResult with a message.
 */
using Quarrin.Ads;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.IapService;
using Quarrin.Model.Impl;
using Tolvek.Core;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Payments;

/// <summary>Pays a price model: an in-app purchase, a rewarded ad or an amount that the player holds.</summary>
public sealed class PaymentService(IIapService iapService, IAdsService adsService, ICommandsProcessor commandsProcessor)
{
    /// <summary>
    /// The first matching interface wins if a model implements several. An unknown kind gives a
    /// failed task, so the exception appears when the result is awaited.
    /// </summary>
    public Task<PaymentResult> TryPay(IPriceModel price) =>
        price switch
        {
            IInAppPriceModel inApp => PayInApp(inApp),
            IAdsPriceModel ads => PayWithAd(ads),
            IInGamePriceModel inGame => PayInGame(inGame),
            _ => Task.FromException<PaymentResult>(new UnhandledCaseException($"Unable to pay {price}")),
        };

    private async Task<PaymentResult> PayInApp(IInAppPriceModel price)
    {
        if (string.IsNullOrEmpty(price.PriceId))
            return new(false, "PriceId is empty");
        if (!iapService.IsInitialized)
            return new(false, "In App Service not initialized");

        var purchase = await iapService.PurchaseAsync(price.PriceId);
        return new(purchase.Success, purchase.Error);
    }

    private async Task<PaymentResult> PayWithAd(IAdsPriceModel price)
    {
        if (!adsService.IsInitialized)
            return new(false, "Ad Service not initialized");
        if (!adsService.IsRewardedLoaded)
            return new(false, "Rewarded ad not loaded");

        return new(await adsService.PlayRewarded(price.Placement));
    }

    private async Task<PaymentResult> PayInGame(IInGamePriceModel price)
    {
        // Relies on the model's own flag instead of asking the wallet, and pays with the currency
        // command, so the countable has to be a currency.
        if (!price.HasEnough.Value)
            return new(false, $"Not enough {price.CountableModel.Id}");

        await commandsProcessor.Execute(new RemoveCurrencyCommand(price.CountableModel.Id, price.Amount));
        return new(true);
    }
}
