/*
 * Compares required amounts with the wallet, prices what is short and buys it. The public lookups
 * reduce a recipe, a building price, a payment or a plain list to id and amount pairs, and all of
 * them end in Shortfall. Callers pass the resulting list to GetPriceForMissingResources and then,
 * with that price, to TryPurchaseMissingResources. No state is kept between these calls, so a list
 * of shortages is a snapshot of the wallet at the time it was made.
 */
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.PaymentFeature;
using Quarrin.Presenters.Production;
using Quarrin.RewardFeature;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

/// <summary>
/// Works out what an action lacks, prices the shortage in "Hard", and buys it past the storage's limit. Not to be mixed up with its
/// namesake in `Quarrin.ViewLayer.ViewServices.MissingResourceFlow`, the game feature that binds the two buy-missing flows for the main scene.
/// </summary>
public sealed class MissingResourcesFeature(
    IWallet wallet,
    IConfigService configService,
    IPaymentFeature paymentFeature,
    IMissingResourceRewardFeature rewardFeature,
    NotEnoughPopupInfo notEnoughPopupInfo
) : IMissingResourcesFeature
{
    public NotEnoughPopupInfo PopupInfo => notEnoughPopupInfo;

    /// <summary>
    /// RequiredResources and ConsumptionPerPack are parallel lists: the amount at index i belongs
    /// to the input at index i, so a shorter ConsumptionPerPack throws.
    /// </summary>
    public IReadOnlyList<ResourceAmountData> GetMissingResources(ResourceConfig recipe) =>
        Shortfall(recipe.RequiredResources.Select((input, i) => (input.Id, recipe.ConsumptionPerPack[i])));

    public IReadOnlyList<ResourceAmountData> GetMissingResourcesForBuilding(StationBuildingConfig building) =>
        Shortfall(building.PriceResourceConfig.Select(entry => (entry.Key.Id, entry.Value)));

    /// <summary>
    /// The list is assigned in both cases; when the result is false it is empty, not null.
    /// </summary>
    public bool HasMissingResources(IReadOnlyList<ResourceAmountData> required, out List<ResourceAmountData>? missing)
    {
        missing = [.. Shortfall(required.Select(entry => (entry.Id, entry.Amount)))];
        return missing.Count > 0;
    }

    /// <summary>
    /// An empty list costs 0. An id without a resource config throws, so no partial total is
    /// returned.
    /// </summary>
    public PriceData GetPriceForMissingResources(IReadOnlyList<ResourceAmountData> missing)
    {
        var total = 0;
        foreach (var entry in missing)
        {
            var resource =
                configService.Get<ResourceConfig>(entry.Id)
                ?? throw new InvalidOperationException($"There is no resource config with id: {entry.Id}");
            total += configService.GetPriceForComponentPurchase(resource, entry.Amount);
        }
        return new PriceData(Constants.Currencies.Hard, total);
    }

    /// <summary>
    /// Takes the price as given and does not work it out again from the shortages, so both
    /// arguments must come from the same list.
    /// </summary>
    public async Task<bool> TryPurchaseMissingResources(IReadOnlyList<ResourceAmountData> missing, PriceData price, string screen)
    {
        var payment = PaymentDataBuilder.Init().AddCountable(price.Currency, price.Amount).Build();
        // Payment goes first: if it fails, the method returns before any reward is built, and
        // nothing is granted.
        if (!(await paymentFeature.TryPay(payment)).success)
            return false;
        var reward = RewardDataBuilder.Init();
        foreach (var entry in missing)
            reward.AddCountable(entry.Id, entry.Amount);
        // Goes over the limit so that a full storage does not hold back goods already paid for.
        await rewardFeature.GrantRewardOverLimit(reward.Build(screen));
        return true;
    }

    public IReadOnlyList<ResourceAmountData> GetMissingResources(IPaymentData payment) =>
        payment.Countable.Count == 0 ? [] : Shortfall(payment.Countable.Select(entry => (entry.Key, entry.Value)));

    /// <summary>
    /// Subtracts the wallet's amount from each requirement and keeps results of 1 or more, in the
    /// order given. Needing 120 with 45 owned gives 75; needing 120 with 150 owned gives -30 and is
    /// dropped, as is an exact match at 0.
    /// </summary>
    private List<ResourceAmountData> Shortfall(IEnumerable<(string Id, int Required)> required) =>
        [
            .. required
                .Select(entry => new ResourceAmountData(entry.Id, entry.Required - (int)wallet.GetCurrencyAmount(entry.Id)))
                .Where(entry => entry.Amount >= 1),
        ];
}
