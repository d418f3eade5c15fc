/*
 * Answers common questions about storage, currencies, prices and passes from the read model. Both
 * HasEnough overloads compare an amount in which a missing entry counts as 0, and both pass
 * questions validate the state through Known first.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>Common questions to the read model.</summary>
public static class GlimraQuarrinExtensions
{
    public static bool IsResource(this IStorage storage, string resourceId) => storage.FindResource(resourceId) is not null;

    /// <summary>
    /// The cast to long keeps the sum from overflowing int and seeming to fit. An exact fit passes:
    /// capacity 50, count 45 and amount 5 give true.
    /// </summary>
    public static bool HasEnoughSpace(this IStorage storage, int amount) => storage.Capacity >= (long)storage.Count + amount;

    public static int GetCurrencyAmount(this IPurse purse, string currencyId) => purse.FindCurrency(currencyId)?.Count ?? 0;

    public static bool HasEnough(this IPurse purse, string currencyId, int requiredAmount) =>
        purse.GetCurrencyAmount(currencyId) >= requiredAmount;

    public static bool HasEnough(this ICountables countables, string countableId, int requiredAmount) =>
        countables.GetAmount(countableId) >= requiredAmount;

    public static int GetAmount(this ICountables countables, string countableId) =>
        countables.FindCountable(countableId)?.Count ?? 0;

    /// <summary>
    /// A null price matches no type pattern and reaches the last arm, which gives false; a free
    /// price gives true there.
    /// </summary>
    public static bool CanPurchase(this IPriceModel? price) =>
        price switch
        {
            IInGamePriceModel inGame => inGame.HasEnough.Value,
            IInAppPriceModel inApp => inApp.IsAvailable.Value,
            IAdsPriceModel ads => ads.IsAvailable.Value,
            _ => price is IFreePriceModel,
        };

    public static bool IsHard(this ICountableModel countable) => countable.Id == Constants.Currencies.Hard;

    public static bool IsSoft(this ICountableModel countable) => countable.Id == Constants.Currencies.Soft;

    public static bool IsPassVisible(this PassState passState) =>
        Known(passState) is PassState.BlockedByLevel or PassState.BlockedByRegionOrders or PassState.InProcess;

    public static bool IsPassLocked(this PassState passState) =>
        Known(passState) is PassState.BlockedByLevel or PassState.BlockedByRegionOrders or PassState.BlockByLevelWithVisibility;

    /// <summary>
    /// An undefined number cast to PassState throws here instead of quietly counting as not visible
    /// or not locked.
    /// </summary>
    private static PassState Known(PassState passState) =>
        Enum.IsDefined(passState) ? passState : throw new ArgumentOutOfRangeException(nameof(passState), passState, null);
}
