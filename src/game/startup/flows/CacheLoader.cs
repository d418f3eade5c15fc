using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.SeasonPass;

namespace Quarrin.StartApp.Impl;

/// <summary>Opens the pass windows once behind the loading screen, so that they are built before the player asks for them.</summary>
public sealed class CacheLoader(
    IFeaturesAdapter featuresAdapter,
    IBattlePassPresenter battlePassPresenter,
    ISeasonPassMainTabPresenter seasonPassMainTabPresenter,
    ISeasonPassWindowPresenter seasonPassWindowPresenter,
    ISeasonPassAdapter seasonPassAdapter
)
{
    public async Task Load(IProgress<float> progress)
    {
        if (featuresAdapter.IsBattlePassEnabled)
        {
            await battlePassPresenter.OpenBattlePassMainWindow(ScrollRewardsAnimationType.Default, withoutUpdate: false);
            await battlePassPresenter.OpenBattlePassTaskWindow();
            await battlePassPresenter.CloseBattlePassWindow();
        }

        if (seasonPassAdapter.IsEnabled)
        {
            await seasonPassMainTabPresenter.OpenMainTabOnReadyToClaimOrAvailableLevel();
            await seasonPassWindowPresenter.Close();
        }
    }
}
