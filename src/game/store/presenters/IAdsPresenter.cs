namespace Quarrin.Presenters.Store;

/// <summary>Whether a rewarded ad is ready to be watched.</summary>
public interface IAdsPresenter
{
    bool IsRewardLoaded { get; }
}
