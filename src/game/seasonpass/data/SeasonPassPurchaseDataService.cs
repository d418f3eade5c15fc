/*
 * Checks that premium can be bought and sends the offer's price id to the store, turning a refusal
 * or a failed purchase into a cancellation.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.IapService;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Starts the store purchase of a premium offer; <see cref="SeasonPassPurchaseRewardHandler"/> does the granting.</summary>
public sealed class SeasonPassPurchaseDataService(IGlimraQuarrin glimra, IIapService iap)
{
    private ISeasonPassModel Model => glimra.SeasonPass.Model;

    public Task PurchasePremium() => Purchase(Model.FullPrice);

    public Task PurchasePremiumPlusPoints() => Purchase(Model.PlusPrice);

    private async Task Purchase(IInAppPriceModel? price)
    {
        // Runs before the store is called, so a player who has premium is not charged again.
        Model.ThrowIfPremium();
        // A missing price becomes a failed result, so both kinds of failure leave through the same
        // exception.
        var result = price is null ? new PurchaseInfo(false, "It is not on sale") : await iap.PurchaseAsync(price.PriceId);
        if (!result.Success)
            throw new OperationCanceledException($"Can't purchase season pass. Reason: {result.Error}");
    }
}
