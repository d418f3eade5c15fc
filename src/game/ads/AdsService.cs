/*
 * Drives ads from SDK start-up to analytics. Initialize starts the SDK, whose answer arrives in
 * OnInitialized; that builds one module per ad format and calls Load, which hooks the modules'
 * report events and fetches the first rewarded ad. The play methods then load if needed and show,
 * while the handlers turn the modules' reports into analytics events and OnAdsShowFailed. Until
 * OnInitialized has run both modules are null, and the play methods return without showing
 * anything.
 */
using Orvane.Application.Identity;
using Quarrin.Ads.Impl;
using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Adapters.Ads;
using Tolvek.Core;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Ads;

/// <summary>Shows rewarded ads through the mediation SDK and reports each show to analytics, and its revenue.</summary>
public sealed class AdsService(
    [Inject(Key = AdsService.LoggerTag)] ISimpleLogger logger,
    AdsSettings adsSettings,
    IAdsAnalytics adsAnalytics
) : IAdsService, IAds, IDisposable
{
    public const string LoggerTag = "ADS";

    /// <summary>
    /// Exists before the rewarded module does, so that others can subscribe before initialization;
    /// OnInitialized links it to the module's own IsReady.
    /// </summary>
    private readonly ReactiveProperty<bool> _isRewardedReady = new(false);
    private readonly CompositeDisposable _compositeDisposable = [];
    private IInterstitialAdsModule? _interstitial;
    private IRewardedAdsModule? _rewarded;
    /// <summary>
    /// Created by Initialize and completed by OnInitialized; Dispose also reads it as the sign that
    /// the SDK event was subscribed.
    /// </summary>
    private TaskCompletionSource<bool>? _initializeTaskCompletionSource;
    /// <summary>
    /// One flag per format, cleared before each show and set by the first result, so that a show
    /// sends at most one watch event.
    /// </summary>
    private bool _rewardedWatchCallbackHandled;
    private bool _interstitialWatchCallbackHandled;
    /// <summary>
    /// Set when the first rewarded load has answered, whether or not it found an ad; from then on
    /// LoadOnce does nothing.
    /// </summary>
    private bool _loaded;

    public event Action? OnAdsShowFailed;

    public bool IsInitialized { get; private set; }
    public bool IsRewardedLoaded => IsInitialized && _rewarded is { IsLoaded: true };
    public bool IsInterstitialLoaded => IsInitialized && _interstitial is { IsLoaded: true };
    public IReactiveProperty<bool> IsRewardedAvailable => _isRewardedReady;

    /// <summary>
    /// The task answers whether the SDK started. A call after success logs an error and returns the
    /// first call's finished task.
    /// </summary>
    public Task<bool> Initialize()
    {
        if (IsInitialized)
        {
            logger.Error("AdsService already initialized");
            return _initializeTaskCompletionSource!.Task;
        }
        _initializeTaskCompletionSource = new();
        // Subscribed before the SDK is started, because its answer comes only through this event.
        LocalAdsSdk.OnSdkInitialized += OnInitialized;
        InternalInit().Forget();
        return _initializeTaskCompletionSource.Task;
    }

    /// <summary>Consent once given is never withdrawn here.</summary>
    public void ApplyGDPR(bool state)
    {
        if (!LocalAdsSdk.HasUserConsent)
            LocalAdsSdk.SetHasUserConsent(state);
    }

    public void Load() => LoadOnce().Forget();

    /// <summary>
    /// Answers true only if the reward was earned before the ad closed; a missing module or a
    /// failed show answers false.
    /// </summary>
    public async Task<bool> PlayRewarded(string placement)
    {
        // Fired ahead of every check, so a request is counted even when no ad can be shown.
        AdsFeatureEvents.VideoAdsAvailableAnalytics.Fire(Ads.Constants.AdsTypeRewarded, placement);
        if (_rewarded is null)
            return false;
        // This can take as long as the module's back-off, for example 4 seconds after two failed
        // loads. The load's answer is not needed: with no ad to show, the show itself ends in
        // false.
        if (!IsRewardedLoaded)
            await _rewarded.Load();
        // Cleared before Show, because the module can report back while Show is still running.
        _rewardedWatchCallbackHandled = false;
        return await _rewarded.Show(placement);
    }

    public async Task PlayInterstitial(string placement)
    {
        AdsFeatureEvents.VideoAdsAvailableAnalytics.Fire(Ads.Constants.AdsTypeInterstitial, placement);
        if (_interstitial is null)
            return;
        // LoadOnce fetches only the rewarded ad, so the first interstitial is normally loaded
        // here, on demand.
        if (!IsInterstitialLoaded)
            await _interstitial.Load();
        _interstitialWatchCallbackHandled = false;
        await _interstitial.Show(placement);
    }

    public void Dispose()
    {
        // The SDK event is static and would otherwise keep this service alive and call it after
        // disposal.
        if (_initializeTaskCompletionSource is not null)
            LocalAdsSdk.OnSdkInitialized -= OnInitialized;
        // The handlers may never have been added, if LoadOnce returned early; removing an absent
        // handler does nothing.
        if (_interstitial is not null)
        {
            _interstitial.WatchResultCallback -= WatchResultInterstitialHandler;
            _interstitial.StartShowCallback -= StartInterstitialHandler;
            _interstitial.OnAdRevenuePaidCallback -= AdRevenueHandler;
            _interstitial.Dispose();
        }
        if (_rewarded is not null)
        {
            _rewarded.WatchResultCallback -= WatchResultRewardedHandler;
            _rewarded.StartShowCallback -= StartRewardedHandler;
            _rewarded.OnAdRevenuePaidCallback -= AdRevenueHandler;
            _rewarded.Dispose();
        }
        _compositeDisposable.Dispose();
    }

    private async Task InternalInit()
    {
        // The key must be set before InitializeSdk, which reports failure when the key is empty.
        LocalAdsSdk.SetSdkKey(adsSettings.mediationSdkKey);
        LocalAdsSdk.SetVerboseLogging(false);
        var identity = await ApplicationIdentity.RequestAsync();
        if (identity.IsSuccess)
            Log.Info("[AdsService] - Initialize CUID request success; CUID: : " + identity.Result);
        else
            Log.Error("[AdsService] - Initialize CUID request wrong : " + identity.Message);
        // Start-up goes on even when the identity request failed; SetUserId turns a null id into
        // empty text.
        LocalAdsSdk.SetUserId(identity.Result);
        LocalAdsSdk.InitializeSdk();
    }

    /// <summary>
    /// Both modules are built even when the SDK reports failure; LoadOnce then stops at
    /// IsInitialized and hooks no handlers.
    /// </summary>
    private void OnInitialized(bool success)
    {
        _interstitial = new MediationInterstitialWrapper(adsSettings.GetInterstitialAdUnit(), logger);
        _rewarded = new MediationRewardedWrapper(adsSettings.GetRewardedAdUnit(), logger);
        // Copies the module's readiness into the service's own property; Dispose ends the
        // subscription through the composite.
        _compositeDisposable.Add(_rewarded.IsReady.Subscribe(ready => _isRewardedReady.Value = ready));
        // Must be set before the Load below, since LoadOnce returns at once while this is false.
        IsInitialized = success;
        logger.Debug($"{LocalAdsSdk.NetworkName} initialized: {(IsInitialized ? "successfully" : "with a failure")}");
        _initializeTaskCompletionSource!.TrySetResult(IsInitialized);
        if (!_loaded)
            Load();
    }

    private async Task LoadOnce()
    {
        if (!IsInitialized || _loaded || _interstitial is null || _rewarded is null)
            return;
        _interstitial.WatchResultCallback += WatchResultInterstitialHandler;
        _interstitial.StartShowCallback += StartInterstitialHandler;
        _interstitial.OnAdRevenuePaidCallback += AdRevenueHandler;
        _rewarded.WatchResultCallback += WatchResultRewardedHandler;
        _rewarded.StartShowCallback += StartRewardedHandler;
        _rewarded.OnAdRevenuePaidCallback += AdRevenueHandler;
        await _rewarded.Load();
        _loaded = true;
        logger.Debug("ads is loaded");
    }

    private void StartRewardedHandler(string placement, string network, double revenue, AdShowResult result) =>
        Started(Ads.Constants.AdsTypeRewarded, placement, network, revenue, result);

    private void StartInterstitialHandler(string placement, string network, double revenue, AdShowResult result) =>
        Started(Ads.Constants.AdsTypeInterstitial, placement, network, revenue, result);

    private void WatchResultRewardedHandler(string placement, string network, double revenue, AdShowResult result) =>
        Watched(Ads.Constants.AdsTypeRewarded, ref _rewardedWatchCallbackHandled, placement, network, revenue, result);

    private void WatchResultInterstitialHandler(string placement, string network, double revenue, AdShowResult result) =>
        Watched(Ads.Constants.AdsTypeInterstitial, ref _interstitialWatchCallbackHandled, placement, network, revenue, result);

    /// <summary>
    /// Also receives shows that could not open: those arrive as Canceled, so the event's result
    /// reads "canceled" instead of "started".
    /// </summary>
    private void Started(string type, string placement, string network, double revenue, AdShowResult result)
    {
        AdsFeatureEvents.VideoAdsStartedAnalytics.Fire(Params(type, placement, network, revenue, result));
        if (result == AdShowResult.Canceled)
            OnAdsShowFailed?.Invoke();
    }

    /// <summary>
    /// The flag comes by reference so that both formats share this method but keep separate state.
    /// If a click is reported before the reward, analytics gets "clicked" and the later Watched is
    /// only logged.
    /// </summary>
    private void Watched(string type, ref bool handled, string placement, string network, double revenue, AdShowResult result)
    {
        if (!handled)
        {
            handled = true;
            AdsFeatureEvents.VideoAdsWatchAnalytics.Fire(Params(type, placement, network, revenue, result));
        }
        logger.Debug(result.ToString());
        // Stands outside the once-only guard, so a cancelled show is announced even if an earlier
        // result was already sent.
        if (result == AdShowResult.Canceled)
            OnAdsShowFailed?.Invoke();
    }

    private void AdRevenueHandler(AdRevenueData data) =>
        adsAnalytics.SendAdRevenuePaidAnalytics(
            data.AdUnitIdentifier,
            data.Currency,
            data.NetworkName,
            data.Value,
            data.Location
        );

    /// <summary>
    /// The result moves ahead of the network to match the record's order; both are strings, so the
    /// compiler would not catch a swap.
    /// </summary>
    private static AdsEventParams Params(string type, string placement, string network, double revenue, AdShowResult result) =>
        new(type, placement, result.ToString().ToLowerInvariant(), network, revenue);
}
