using Quarrin.Ads;
using Quarrin.GameLogicLayer.Features.Stations;
using Quarrin.Purchases;

namespace Quarrin.StationReward;

/// <summary>Takes a station reward for the player, after a rewarded ad where its contents ask for one.</summary>
public sealed class StationRewardFeature(
    IAdsService adsService,
    StationRewardDataProvider dataProvider,
    StationRewardTimerHandler timerHandler,
    StationRewardService rewardService,
    StationRewardViewModelProvider viewModelProvider
) : IStationRewardFeature, IStationRewardTimer
{
    public const string Screen = "Station";

    private readonly HashSet<string> _collecting = [];

    public void SetupStartTimer() => timerHandler.SetupStartTimer();

    /// <summary>A tap on a reward whose collection is still under way, such as while its ad plays, is ignored, or it would pay twice.</summary>
    public async Task Collect(string rewardId, string source)
    {
        if (!_collecting.Add(rewardId))
            return;
        try
        {
            await CollectOnce(rewardId, source);
        }
        finally
        {
            _collecting.Remove(rewardId);
        }
    }

    public Task<bool> CollectReward(Model.Configs.StationRewardItemConfig item, string screen) =>
        item.PurchaseType != PurchaseType.Ads ? Task.FromResult(true) : CollectAdsReward(screen);

    public Task<bool> CollectAdsReward(string screen)
    {
        if (!adsService.IsInitialized || !adsService.IsRewardedLoaded)
            throw new InvalidOperationException(" AdsService not initialized or rewarded ad not loaded");
        return adsService.PlayRewarded(screen);
    }

    private async Task CollectOnce(string rewardId, string source)
    {
        var reward = dataProvider.Get(rewardId) ?? throw new InvalidOperationException($"Reward {rewardId} not created");
        var item = reward.ItemConfig ?? throw new InvalidOperationException("Reward config item  not found");
        reward.WorldPosition = viewModelProvider.GetViewModel(rewardId)?.UiPosition ?? Vector3.Zero;
        if (!await CollectReward(item, Screen))
            return;
        await rewardService.Collect(reward, item);
        StationRewardFeatureEvents.PlayerStationRewardAnalytics.Fire(item.Id, source);
    }
}
