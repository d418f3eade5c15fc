/*
 * Supplies parameters for analytics events from the player's profile, wallet, region and quality
 * setting. The providers work independently of each other: AppendParameters reads the current
 * values from an injected service and adds them to the caller's dictionary, and nothing is cached
 * here. Dictionary.Add throws on a key that is already present, so a name must be unique among the
 * providers that fill the same dictionary.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Profile;
using Quarrin.Quality;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;
using Currencies = Quarrin.Model.Constants.Currencies;

namespace Quarrin.AnalyticsFeature.GlobalParameters;

/// <summary>Reads the authorisation only when an event is built, since the profile that holds it is loaded after the process starts.</summary>
public sealed class PlayerParameters(Lazy<IAuthInfo> authInfo) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        dataToAppend.Add("profileID", authInfo.Value.PlayerId);
        // A missing group is sent as an empty string, so the key is present either way.
        dataToAppend.Add("ab_group", authInfo.Value.AbGroup ?? "");
    }
}

/// <summary>
/// Asks for the name on each call, so a quality change shows in the next event built.
/// </summary>
public sealed class QualityAnalyticsWrapper(IQualityFeature qualityFeature) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend) =>
        dataToAppend.Add("quality", qualityFeature.CurrentQualityName);
}

/// <summary>
/// Reports the balance at the moment of the call, not the amount gained or spent.
/// </summary>
public sealed class LootBoxGlobalAnalyticsWrapper(IWallet wallet) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend) =>
        dataToAppend.Add("global_keys", wallet.GetCurrencyAmount(Currencies.Keys));
}

/// <summary>
/// The population is kept as a wallet currency, People, and is read like any other balance.
/// </summary>
public sealed class StationGlobalParameters(IWallet wallet) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend) =>
        dataToAppend.Add("global_population", wallet.GetCurrencyAmount(Currencies.People));
}

/// <summary>
/// Sends the four detail balances under separate keys, where NormalDetails goes out as "regular".
/// </summary>
public sealed class DetailsGlobalAnalyticsParameters(IWallet wallet) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        dataToAppend.Add("global_regular_details", wallet.GetCurrencyAmount(Currencies.NormalDetails));
        dataToAppend.Add("global_rare_details", wallet.GetCurrencyAmount(Currencies.RareDetails));
        dataToAppend.Add("global_epic_details", wallet.GetCurrencyAmount(Currencies.EpicDetails));
        dataToAppend.Add("global_legendary_details", wallet.GetCurrencyAmount(Currencies.LegendaryDetails));
    }
}

/// <summary>
/// Needs a current region by the time an event is built, since its Id is read directly.
/// </summary>
public sealed class RegionGlobalParameters(IGlimraQuarrin glimraQuarrin) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend) =>
        dataToAppend.Add("global_region_id", glimraQuarrin.Regions.CurrentRegion.Id);
}

/// <summary>
/// Values are added as they are, without conversion to text.
/// </summary>
public sealed class PlayerGlobalAnalyticsParameters(IPlayerFeature playerFeature) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        dataToAppend.Add("global_level", playerFeature.Level);
        dataToAppend.Add("global_xp", playerFeature.Experience);
        dataToAppend.Add("payer", playerFeature.IsPayer);
        dataToAppend.Add("cheater", playerFeature.IsCheater);
    }
}
