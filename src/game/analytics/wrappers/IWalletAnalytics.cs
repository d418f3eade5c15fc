/*
 * Contract for reporting currency changes, either as a plain amount or taken from a reward or
 * payment.
 */
using Quarrin.Model;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports gains and spendings of the two money currencies.</summary>
public interface IWalletAnalytics
{
    /// <summary>
    /// The amount is a BigInteger, so large sums need no narrowing by the caller.
    /// </summary>
    void SendCurrencyAnalyticData(
        string currencyId,
        string itemId,
        string category,
        BigInteger currencyDifference,
        string screen
    );
    /// <summary>
    /// The reward can be given as data or, in the overload below, by its config id.
    /// </summary>
    void SendCurrencyAnalyticFromReward(IRewardData rewardData, string source, string category, string screen);
    void SendCurrencyAnalyticFromReward(string rewardConfigId, string source, string category, string screen);
    void SendCurrencyAnalyticFromPayment(IPaymentData paymentData, string source, string category, string screen);
}
