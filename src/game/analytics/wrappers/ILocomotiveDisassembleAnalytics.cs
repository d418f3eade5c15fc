using Quarrin.Model.Items;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports a sold locomotive and what its sale paid.</summary>
public interface ILocomotiveDisassembleAnalytics
{
    void SendLocomotiveSoldAnalyticData(Locomotive locomotive, string[] detailAmounts);
    void SendWalletAnalyticsOfDisassembling(Locomotive locomotive, IReadOnlyDictionary<string, BigInteger> refund, string screen);
}
