/*
 * Contract for reporting a locomotive upgrade together with the price paid for it.
 */
using Quarrin.Model;
using Quarrin.Model.Items;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports a paid locomotive upgrade.</summary>
public interface ILocomotiveUpgradeAnalytics
{
    /// <summary>
    /// The price may mix money and details; LocomotiveUpgradeAnalyticsWrapper separates them.
    /// </summary>
    void SendLocomotiveUpgradedAnalyticData(Locomotive locomotive, IPaymentData price);
}
