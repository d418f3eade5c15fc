/*
 * Bridges the SDK's shared callbacks to one awaitable load and one awaitable show per ad format.
 * Load and Show each keep a TaskCompletionSource and call LocalAdsSdk; the handlers complete it
 * later and raise the report events. A show that closes or fails to open starts the next load. The
 * two subclasses decide what a closed show answers and when it counts as watched. The handlers do
 * not compare the ad unit they are given, so a format should have one live wrapper at a time.
 */
using Tolvek.Core;
using Tolvek.Rx;

namespace Quarrin.Ads.Impl;

/// <summary>
/// Turns one format's load and show calls and its global callbacks into awaitable operations. A failed load is only counted:
/// the next load, whoever asks for it, first waits 2, 4 ... 64 seconds.
/// </summary>
public abstract class MediationWrapper : IAdsModule
{
    /// <summary>
    /// Caps the exponent: 1 failure waits 2 seconds, 3 wait 8, and 6 or more wait 2^6 = 64.
    /// </summary>
    private const int MaxBackOffPower = 6;

    private readonly string _adUnitId;
    private readonly ISimpleLogger _logger;
    private readonly AdFormatCallbacks _format;
    private readonly string _kind;
    private readonly ReactiveProperty<bool> _isReady = new(false);
    /// <summary>
    /// Kept from Show, because the SDK's callbacks carry the ad unit but no placement.
    /// </summary>
    private string _placement = "";
    /// <summary>
    /// Failures since the last successful load; OnLoaded sets it back to zero.
    /// </summary>
    private int _retryAttempt;
    private bool _isLoading;
    private TaskCompletionSource<bool>? _showTaskCompletion;
    private TaskCompletionSource<bool>? _loadTaskCompletion;

    protected MediationWrapper(string adUnitId, ISimpleLogger logger, AdFormatCallbacks format, string kind)
    {
        (_adUnitId, _logger, _format, _kind) = (adUnitId, logger, format, kind);
        // The format's callbacks live as long as the process, so each handler added here needs its
        // match in Dispose, or a discarded wrapper would go on reacting to ads.
        format.OnAdLoaded += OnLoaded;
        format.OnAdLoadFailed += OnLoadFailed;
        format.OnAdHidden += OnHidden;
        format.OnAdDisplayed += OnDisplayed;
        format.OnAdDisplayFailed += OnDisplayFailed;
        format.OnAdReceivedReward += OnRewardReceived;
        format.OnAdClicked += OnClicked;
        format.OnAdRevenuePaid += OnRevenuePaid;
    }

    public event AdShowReport? StartShowCallback;
    public event AdShowReport? WatchResultCallback;
    public event Action<AdRevenueData>? OnAdRevenuePaidCallback;

    /// <summary>
    /// Asks the SDK each time; it turns false as soon as a show takes the ad.
    /// </summary>
    public bool IsLoaded => LocalAdsSdk.IsAdReady(_adUnitId);
    /// <summary>
    /// The observable copy of IsLoaded, refreshed only when a load starts or answers.
    /// </summary>
    public IReactiveProperty<bool> IsReady => _isReady;

    /// <summary>The wait before a load that follows this many failures.</summary>
    public static TimeSpan BackOff(int failures) =>
        failures < 1 ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Pow(2, Math.Min(MaxBackOffPower, failures)));

    /// <summary>
    /// Answers true when an ad arrived, and false when the load failed or another one is already
    /// under way.
    /// </summary>
    public async Task<bool> Load()
    {
        if (_isLoading)
            return false;
        // After a show the ad is used up, so this drops IsReady to false until the next ad
        // arrives.
        _isReady.Value = IsLoaded;
        _logger.Debug($"{_kind} ad start loading");
        // Set before the back-off wait, so that a request made during the wait returns false
        // instead of starting a second load.
        _isLoading = true;
        var load = _loadTaskCompletion = new();
        if (_retryAttempt >= 1)
            await Wait.Seconds(BackOff(_retryAttempt));
        LocalAdsSdk.LoadAd(_format, _adUnitId);
        return await load.Task;
    }

    public Task<bool> Show(string placement)
    {
        // Clears the reward of the previous show; a leftover true would make an ad that was closed
        // early answer true.
        BeforeShow();
        _logger.Debug($"{_kind} ad start displaying");
        // The placement and the completion source must be in place before ShowAd, which raises the
        // displayed and revenue callbacks before it returns.
        _placement = placement;
        var show = _showTaskCompletion = new();
        LocalAdsSdk.ShowAd(_format, _adUnitId, rewarded: this is IRewardedAdsModule);
        return show.Task;
    }

    public void Dispose()
    {
        _format.OnAdLoaded -= OnLoaded;
        _format.OnAdLoadFailed -= OnLoadFailed;
        _format.OnAdHidden -= OnHidden;
        _format.OnAdDisplayed -= OnDisplayed;
        _format.OnAdDisplayFailed -= OnDisplayFailed;
        _format.OnAdReceivedReward -= OnRewardReceived;
        _format.OnAdClicked -= OnClicked;
        _format.OnAdRevenuePaid -= OnRevenuePaid;
        GC.SuppressFinalize(this);
    }

    protected virtual void BeforeShow() { }

    /// <summary>What a show that closed normally answers.</summary>
    protected abstract bool HiddenResult { get; }

    protected virtual void AfterHidden(AdInfo ad) { }

    protected virtual void RewardReceived(AdInfo ad) { }

    protected void WatchResult(AdInfo ad, AdShowResult result) =>
        WatchResultCallback?.Invoke(_placement, ad.NetworkName, ad.Revenue, result);

    private void OnLoaded(string unit, AdInfo ad)
    {
        _logger.Debug($"{_kind} ad loaded");
        _retryAttempt = 0;
        _isLoading = false;
        _isReady.Value = IsLoaded;
        _loadTaskCompletion?.TrySetResult(true);
    }

    private void OnLoadFailed(string unit, AdErrorInfo error)
    {
        _logger.Error($"{_kind} ad loading failed. Error: {error}");
        _logger.Error("Waterfall: " + error.Waterfall);
        _isLoading = false;
        _retryAttempt++;
        _isReady.Value = IsLoaded;
        _loadTaskCompletion?.TrySetResult(false);
    }

    private void OnDisplayed(string unit, AdInfo ad)
    {
        _logger.Debug($"{_kind} ad displayed");
        StartShowCallback?.Invoke(_placement, ad.NetworkName, ad.Revenue, AdShowResult.Started);
    }

    /// <summary>
    /// An ad that never opened brings no hidden callback, so this handler has to end the show's
    /// task and start the next load itself.
    /// </summary>
    private void OnDisplayFailed(string unit, AdErrorInfo error, AdInfo ad)
    {
        _logger.Error($"{_kind} ad displaying failed. Code: {error.Code}. Error: {error.Message}");
        _showTaskCompletion?.TrySetResult(false);
        StartShowCallback?.Invoke(_placement, ad.NetworkName, ad.Revenue, AdShowResult.Canceled);
        WatchResult(ad, AdShowResult.Canceled);
        Load().Forget();
    }

    private void OnHidden(string unit, AdInfo ad)
    {
        _logger.Debug($"{_kind} ad hidden");
        // For rewarded ads this relies on the reward callback having come first, as the test
        // screen does: watched to its end gives true, closed early gives false.
        _showTaskCompletion?.TrySetResult(HiddenResult);
        AfterHidden(ad);
        Load().Forget();
    }

    private void OnClicked(string unit, AdInfo ad) => WatchResult(ad, AdShowResult.Clicked);

    private void OnRewardReceived(string unit, string label, int amount, AdInfo ad) => RewardReceived(ad);

    private void OnRevenuePaid(string unit, AdInfo ad) =>
        OnAdRevenuePaidCallback?.Invoke(new(unit, "USD", ad.NetworkName, ad.Revenue, LocalAdsSdk.CountryCode));
}

/// <summary>Rewarded ads: a show answers whether the reward came before the ad closed.</summary>
public sealed class MediationRewardedWrapper(string adUnitId, ISimpleLogger logger)
    : MediationWrapper(adUnitId, logger, LocalAdsSdk.Rewarded, "Rewarded"),
        IRewardedAdsModule
{
    private bool _isRewardReceived;

    protected override bool HiddenResult => _isRewardReceived;

    protected override void BeforeShow() => _isRewardReceived = false;

    /// <summary>
    /// Marks the reward but leaves the show's task open; the task ends only when the ad closes.
    /// </summary>
    protected override void RewardReceived(AdInfo ad)
    {
        _isRewardReceived = true;
        WatchResult(ad, AdShowResult.Watched);
    }
}

/// <summary>Interstitial ads: a show that closes counts as watched.</summary>
public sealed class MediationInterstitialWrapper(string adUnitId, ISimpleLogger logger)
    : MediationWrapper(adUnitId, logger, LocalAdsSdk.Interstitial, "Interstitial"),
        IInterstitialAdsModule
{
    protected override bool HiddenResult => true;

    /// <summary>
    /// Interstitials get no reward callback, so closing is the moment to report them as watched.
    /// </summary>
    protected override void AfterHidden(AdInfo ad) => WatchResult(ad, AdShowResult.Watched);
}
