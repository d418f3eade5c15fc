using Tolvek.Rx;

namespace Quarrin.Ads.Impl;

/// <summary>A show was started or ended: the placement, the network that served it, its revenue and how it went.</summary>
public delegate void AdShowReport(string placement, string networkName, double revenue, AdShowResult result);

/// <summary>One ad format of the mediation SDK, as awaitable loads and shows.</summary>
public interface IAdsModule : IDisposable
{
    bool IsLoaded { get; }
    Task<bool> Show(string placement);
    Task<bool> Load();
    IReactiveProperty<bool> IsReady { get; }
}

public interface IRewardedAdsModule : IAdsModule
{
    event AdShowReport? StartShowCallback;
    event AdShowReport? WatchResultCallback;
    event Action<AdRevenueData>? OnAdRevenuePaidCallback;
}

public interface IInterstitialAdsModule : IAdsModule
{
    event AdShowReport? StartShowCallback;
    event AdShowReport? WatchResultCallback;
    event Action<AdRevenueData>? OnAdRevenuePaidCallback;
}
