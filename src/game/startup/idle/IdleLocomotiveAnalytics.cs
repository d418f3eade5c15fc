/*
 * Registers one object for both locomotive analytics contracts, so a class that asks for either
 * gets a receiver whose methods return at once and record nothing.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in until the analytics report upgrades and sales of locomotives.</summary>
public sealed class IdleLocomotiveAnalytics : ILocomotiveUpgradeAnalytics, ILocomotiveDisassembleAnalytics, IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        // Each contract needs its own line, because BindInstance is given one interface at a time;
        // both lead to this same object.
        container.BindInstance<ILocomotiveUpgradeAnalytics>(this);
        container.BindInstance<ILocomotiveDisassembleAnalytics>(this);
    }

    public void SendLocomotiveUpgradedAnalyticData(Locomotive locomotive, IPaymentData price) { }

    public void SendLocomotiveSoldAnalyticData(Locomotive locomotive, string[] detailAmounts) { }

    public void SendWalletAnalyticsOfDisassembling(
        Locomotive locomotive,
        IReadOnlyDictionary<string, BigInteger> refund,
        string screen
    ) { }
}
