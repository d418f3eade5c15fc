using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;

namespace Quarrin.StartApp.Impl;

/// <summary>
/// The last step of start-up: unclaimed loot-box rewards, the pass's tasks brought up to what the saved game already holds, and
/// the end of a battle pass that ran out while away.
/// </summary>
public sealed class FeatureWindowsOnStartLoader(
    IOpenLootBoxFeature openLootBoxFeature,
    IRewardPopupFeature rewardPopupFeature,
    IBattlePassAdapter battlePassAdapter,
    IHudEventHandler eventHandler,
    IFeaturesAdapter featuresAdapter,
    IBattlePassTaskCatchUp tasksCatchUp
)
{
    public async Task Init()
    {
        if (openLootBoxFeature.HasUnclaimedLootBoxRewards())
        {
            rewardPopupFeature.AddRewardToShow(openLootBoxFeature.CreateUnclaimedLootBoxRewardData());
            rewardPopupFeature.SortRewards();
            await rewardPopupFeature.ShowReward();
        }

        if (featuresAdapter.IsBattlePassEnabled && !battlePassAdapter.BattlePassIsEnded)
        {
            await tasksCatchUp.CountWhatTheGameHolds();
            if (battlePassAdapter.IsBattlePassTimerFinished())
                eventHandler.PushEvent(new ShowBattlePassEnd());
        }

        battlePassAdapter.IsLoaded = true;
    }
}
