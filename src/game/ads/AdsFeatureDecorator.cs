/*
 * Puts the feature switch in front of AdsService: each member tests IsEnabled first and only then
 * touches the wrapped service. With the switch off, callers still get a finished task or false, so
 * they need no check of their own. The advertising id comes from AdIdInfo and bypasses the switch.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Ads;

/// <summary>While the ads feature is off, no ad loads or plays and every request answers false; the advertising id still reads.</summary>
public sealed class AdsFeatureDecorator(AdsService feature, IConfigService configService, AdIdInfo adIdInfo)
    : BaseFeatureDecorator<AdsService>(feature, configService),
        IAdsService,
        IAdsInfo
{
    public bool IsInitialized => IsEnabled && Feature.IsInitialized;
    public bool IsRewardedLoaded => IsEnabled && Feature.IsRewardedLoaded;
    public bool IsInterstitialLoaded => IsEnabled && Feature.IsInterstitialLoaded;

    /// <summary>
    /// The false comes in an already completed task, so a start-up that awaits it goes straight on.
    /// </summary>
    public Task<bool> Initialize() => IsEnabled ? Feature.Initialize() : Task.FromResult(false);

    public Task<bool> PlayRewarded(string placement) => IsEnabled ? Feature.PlayRewarded(placement) : Task.FromResult(false);

    public Task PlayInterstitial(string placement) => IsEnabled ? Feature.PlayInterstitial(placement) : Task.CompletedTask;

    public void ApplyGDPR(bool state)
    {
        if (IsEnabled)
            Feature.ApplyGDPR(state);
    }

    public void Load()
    {
        if (IsEnabled)
            Feature.Load();
    }

    public string GetAdvertisingId() => adIdInfo.GetAdvertiserId();
}
