/*
 * Adds the player's two currency balances and the busy and maximum driver counts to a dictionary
 * of event parameters, reading all four anew on each call.
 */
using Quarrin.Adapters.Trains;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;
using Currencies = Quarrin.Model.Constants.Currencies;

namespace Quarrin.AnalyticsFeature.Impl;

public sealed class PlayerGlobalWalletAnalyticsWrapper(IWallet wallet, IDriversProvider driversProvider)
    : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        // Add throws on a key already present, so the dictionary must not yet hold these four
        // names.
        dataToAppend.Add("hard_currency_balance", wallet.GetCurrencyAmount(Currencies.Hard));
        dataToAppend.Add("soft_currency_balance", wallet.GetCurrencyAmount(Currencies.Soft));
        dataToAppend.Add("global_used_drivers", driversProvider.BusyDriversCount);
        dataToAppend.Add("global_total_drivers", driversProvider.MaxDriverCount);
    }
}
