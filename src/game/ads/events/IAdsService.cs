namespace Quarrin.Ads;

/// <summary>Plays rewarded ads; a caller checks that one is loaded before asking for it.</summary>
public interface IAdsService
{
    Task<bool> Initialize();
    bool IsInitialized { get; }
    bool IsRewardedLoaded { get; }
    Task<bool> PlayRewarded(string placement);
    void ApplyGDPR(bool state);
    void Load();
}
