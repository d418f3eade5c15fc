namespace Quarrin.Ads.Impl;

/// <summary>What the mediation SDK knows about one ad that it served.</summary>
public sealed record AdInfo(string NetworkName, double Revenue);

/// <summary>Why the mediation SDK could not load or show an ad.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message, string Waterfall)
{
    public override string ToString() => $"{Code}: {Message}";
}

public enum AdErrorCode
{
    NoFill,
    DisplayFailed,
}

/// <summary>The global callbacks of one ad format, the same for every ad unit of it.</summary>
public sealed class AdFormatCallbacks
{
    public event Action<string, AdInfo>? OnAdLoaded;
    public event Action<string, AdErrorInfo>? OnAdLoadFailed;
    public event Action<string, AdInfo>? OnAdDisplayed;
    public event Action<string, AdErrorInfo, AdInfo>? OnAdDisplayFailed;
    public event Action<string, AdInfo>? OnAdHidden;
    public event Action<string, AdInfo>? OnAdClicked;
    public event Action<string, AdInfo>? OnAdRevenuePaid;
    public event Action<string, string, int, AdInfo>? OnAdReceivedReward;

    internal void Loaded(string unit, AdInfo ad) => OnAdLoaded?.Invoke(unit, ad);

    internal void LoadFailed(string unit, AdErrorInfo error) => OnAdLoadFailed?.Invoke(unit, error);

    internal void Displayed(string unit, AdInfo ad) => OnAdDisplayed?.Invoke(unit, ad);

    internal void DisplayFailed(string unit, AdErrorInfo error, AdInfo ad) => OnAdDisplayFailed?.Invoke(unit, error, ad);

    internal void Hidden(string unit, AdInfo ad) => OnAdHidden?.Invoke(unit, ad);

    internal void Clicked(string unit, AdInfo ad) => OnAdClicked?.Invoke(unit, ad);

    internal void RevenuePaid(string unit, AdInfo ad) => OnAdRevenuePaid?.Invoke(unit, ad);

    internal void RewardReceived(string unit, AdInfo ad) => OnAdReceivedReward?.Invoke(unit, "test", 1, ad);

    internal void Clear() =>
        (
            OnAdLoaded,
            OnAdLoadFailed,
            OnAdDisplayed,
            OnAdDisplayFailed,
            OnAdHidden,
            OnAdClicked,
            OnAdRevenuePaid,
            OnAdReceivedReward
        ) = (null, null, null, null, null, null, null, null);
}

/// <summary>
/// Stands where the ad mediation SDK would be. There is no ad network here: an ad is a short test screen in the game's window,
/// which pays its reward when it has been watched to its end and earns no money.
/// </summary>
public static class LocalAdsSdk
{
    public const string NetworkName = "LocalTestAds";
    public const string ScreenPath = "UI/Ads/TestAdScreen";

    private static readonly HashSet<string> Loaded = [];
    private static readonly AdInfo TestAd = new(NetworkName, 0);

    static LocalAdsSdk() => EngineHost.Stopped += Reset;

    public static event Action<bool>? OnSdkInitialized;

    public static AdFormatCallbacks Rewarded { get; } = new();
    public static AdFormatCallbacks Interstitial { get; } = new();

    public static string SdkKey { get; private set; } = "";
    public static bool VerboseLogging { get; private set; }
    public static string UserId { get; private set; } = "";

    /// <summary>The flag that the consent flow sets when it ends.</summary>
    public static bool HasUserConsent => AdMediationConsent.HasUserConsent;
    public static bool IsInitialized { get; private set; }

    /// <summary>The country that revenue is reported from; the desktop does not know it.</summary>
    public static string CountryCode => "";

    /// <summary>Lets a test decide whether the next loads find an ad; the screen itself always has one.</summary>
    public static bool HasFill { get; set; } = true;

    public static void SetSdkKey(string key) => SdkKey = key;

    public static void SetVerboseLogging(bool on) => VerboseLogging = on;

    public static void SetUserId(string? id) => UserId = id ?? "";

    public static void SetHasUserConsent(bool consent) => AdMediationConsent.HasUserConsent = consent;

    /// <summary>Answers in the next frame, as an SDK answers from its own thread onto the main one.</summary>
    public static void InitializeSdk() => Later(() => Finish(SdkKey.Length > 0));

    public static bool IsAdReady(string adUnitId) => Loaded.Contains(adUnitId);

    public static void LoadAd(AdFormatCallbacks format, string adUnitId) =>
        Later(() =>
        {
            if (!HasFill)
            {
                format.LoadFailed(adUnitId, new(AdErrorCode.NoFill, "No test ad to fill", "local: no fill"));
                return;
            }
            Loaded.Add(adUnitId);
            format.Loaded(adUnitId, TestAd);
        });

    /// <summary>Opens the test screen over everything; the screen reports back when the ad is watched and when it closes.</summary>
    public static void ShowAd(AdFormatCallbacks format, string adUnitId, bool rewarded)
    {
        var template = Assets.Load<Template>(ScreenPath);
        var root = Scenes.Find<Popups.UIRoot>(includeInactive: true)?.PopupsRoot;
        if (!Loaded.Remove(adUnitId) || template is null)
        {
            Later(() => format.DisplayFailed(adUnitId, new(AdErrorCode.DisplayFailed, "No test ad is loaded", ""), TestAd));
            return;
        }
        var screen = template.Instantiate<TestAdScreen>(root);
        screen.Open(
            watched: () =>
            {
                if (rewarded)
                    format.RewardReceived(adUnitId, TestAd);
            },
            closed: () => format.Hidden(adUnitId, TestAd)
        );
        format.Displayed(adUnitId, TestAd);
        format.RevenuePaid(adUnitId, TestAd);
    }

    private static void Finish(bool success)
    {
        IsInitialized = success;
        OnSdkInitialized?.Invoke(success);
    }

    private static void Later(Action action) => After(action).Forget();

    private static async Task After(Action action)
    {
        await Wait.NextFrame();
        action();
    }

    private static void Reset()
    {
        Loaded.Clear();
        Rewarded.Clear();
        Interstitial.Clear();
        OnSdkInitialized = null;
        (SdkKey, VerboseLogging, UserId, IsInitialized, HasFill) = ("", false, "", false, true);
    }
}
