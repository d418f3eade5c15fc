using Quarrin.Adapters.RateUs;

namespace Quarrin.Presenters.RateUs;

/// <summary>What the next attempt may show: each flag is raised once and lowered when read.</summary>
public interface IRateUsShowInfo
{
    bool IsRateUsCanBeShown { get; }
    bool IsNativeCanBeShown { get; }
}

/// <summary>Keeps the adapter's news of what may be shown until an attempt reads it; a store page opens at once.</summary>
public sealed class RateUsEventsHandler : IRateUsEventsHandler, IRateUsShowInfo
{
    private bool _rateUs;
    private bool _native;

    public bool IsRateUsCanBeShown
    {
        get
        {
            Log.Info("[RATE_US] Check for rate us SHOW");
            (var raised, _rateUs) = (_rateUs, false);
            return raised;
        }
    }

    public bool IsNativeCanBeShown
    {
        get
        {
            Log.Info("[RATE_US] Check for rate us NATIVE");
            (var raised, _native) = (_native, false);
            return raised;
        }
    }

    public void HandleRateUsCanBeShown()
    {
        Log.Info("[RATE_US] Rate us can be shown :)");
        _rateUs = true;
    }

    public void HandleRedirectNative()
    {
        Log.Info("[RATE_US] Native can be shown :)");
        _native = true;
    }

    public void HandleRedirectRateUs(string url)
    {
        Log.Info("[RATE_US] Redirecting to " + url);
        Application.OpenUrl(url);
    }
}
