using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Ads;

/// <summary>Tells whether a rewarded ad can be played and when showing one has failed.</summary>
public interface IAds
{
    event Action? OnAdsShowFailed;
    IReactiveProperty<bool> IsRewardedAvailable { get; }
}
