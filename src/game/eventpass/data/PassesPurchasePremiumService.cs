/*
 * Takes one premium purchase from check to save. It refuses when premium is already open, pays the
 * ticket price, and then either leaves the grant to the in-app flow or calls
 * PassesPurchaseRewardHandler.GrantPremium and saves the profile. A refusal and a failed payment
 * both surface as OperationCanceledException.
 */
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Passes;

/// <summary>Pays for the premium track. An in-app product is granted by the purchase flow; any other price is granted here.</summary>
public sealed class PassesPurchasePremiumService(
    IGlimraQuarrin glimra,
    PaymentService paymentService,
    ICommandsProcessor commandsProcessor,
    GlimraQuarrin notifier,
    PassesAnalytics analytics,
    ISaveProfileUseCase saveProfile
)
{
    public async Task PurchaseCurrent()
    {
        var pass = glimra.GetCurrentPassInfo();
        if (pass.Progress.IsPremiumAvailable.Value)
            throw new OperationCanceledException("Can't purchase premium pass!!! You already has premium");
        var price = pass.Price.PremiumTicketPrice;
        var result = await paymentService.TryPay(price);
        if (!result.success)
            throw new OperationCanceledException("Can't purchase premium pass!!! Reason: " + result.errorMessage);
        // PassesPurchaseRewardHandler.Execute grants these; a grant here too would run
        // ClaimPremiumPassCommand twice for one payment.
        if (price is IInAppPriceModel)
            return;
        await PassesPurchaseRewardHandler.GrantPremium(commandsProcessor, glimra, notifier, analytics);
        saveProfile.Save();
    }
}
