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
        // While a cut-scene holds the screens off there is nowhere to build them; they are built at their first opening then.
        if (Tolvek.Widgets.Utils.Widgets is null)
            return;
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
