/*
 * Turns rewards and payments into currency events, one for each soft or hard currency entry. The
 * reward and payment overloads choose a sign and pass their amounts to SendAll, which calls
 * SendCurrencyAnalyticData for each entry; that method does the filtering and can also be called
 * directly with a signed difference.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.Model;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports gains and spendings of soft and hard currency; other currencies and resources send nothing.</summary>
public sealed class WalletAnalyticsWrapper(IAnalyticsService analytics, IConfigService configService)
    : IWalletAnalytics,
        IFactoryAdapterWalletAnalytics
{
    public void SendCurrencyAnalyticData(
        string currencyId,
        string itemId,
        string category,
        BigInteger currencyDifference,
        string screen
    )
    {
        // The currency picks the event name, and null marks an id that is not reported.
        var name = currencyId switch
        {
            Constants.Currencies.Soft => "soft_currency",
            Constants.Currencies.Hard => "hard_currency",
            _ => null,
        };
        if (name is null)
            return;
        analytics.SendEvent(
            name,
            new()
            {
                ["item_id"] = itemId,
                ["category"] = category,
                ["value"] = currencyDifference,
                ["screen"] = screen,
            },
            flush: true
        );
    }

    public void SendCurrencyAnalyticFromReward(IRewardData rewardData, string source, string category, string screen) =>
        SendAll(rewardData.Countable, source, category, screen, sign: 1);

    /// <summary>
    /// Does nothing when the id does not lead to a configuration that carries reward data.
    /// </summary>
    public void SendCurrencyAnalyticFromReward(string rewardConfigId, string source, string category, string screen)
    {
        if (configService.Get<BaseConfigData>(rewardConfigId) is IRewardData reward)
            SendCurrencyAnalyticFromReward(reward, source, category, screen);
    }

    public void SendCurrencyAnalyticFromPayment(IPaymentData paymentData, string source, string category, string screen) =>
        SendAll(paymentData.Countable, source, category, screen, sign: -1);

    /// <summary>
    /// Amounts are passed as positive numbers, since the minus sign is added here.
    /// </summary>
    public void SendCurrencyAnalyticFromPayment(
        IReadOnlyDictionary<string, int> countable,
        string source,
        string category,
        string screen
    ) => SendAll(countable, source, category, screen, sign: -1);

    /// <summary>
    /// The sign tells gains from spendings: a payment of 50 is sent as -50, a reward of 50 as 50.
    /// The source ends up in the event's item_id field. An empty dictionary sends nothing.
    /// </summary>
    private void SendAll(IReadOnlyDictionary<string, int> amounts, string source, string category, string screen, int sign)
    {
        foreach (var (id, amount) in amounts)
            SendCurrencyAnalyticData(id, source, category, sign * amount, screen);
    }
}
