/*
 * Binds the season pass's services and presenters in the container through BindSeasonPass, the
 * partial hook of the installer; apart from the HUD button, nothing here is asked to start
 * eagerly.
 */
using Quarrin.Presenters.SeasonPass;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindSeasonPass()
    {
        Container.BindAll<SeasonService>().FromNewNode("SeasonService");
        // The timer is a Component and counts in its Update, so it needs a node to live on.
        Container.BindAll<TimersReactivePropertyService>().FromNewNode("SeasonPassTimer");
        Container.BindAll<SeasonPassLevelPanelPresenter>();
        Container.BindAll<SeasonPassRewardDtoFactory>();
        Container.BindAll<SeasonPassWindowPresenter>();
        Container.BindAll<SeasonPassEventHandler>();
        Container.BindAll<SeasonPassAnalytics>();
        Container.BindAll<SeasonPassMainTabPresenter>();
        Container.BindAll<SeasonPassPremiumPresenter>();
        Container.BindAll<SeasonPassPremiumTipPresenter>();
        Container.BindAll<SeasonPassStartPopupPresenter>();
        Container.BindAll<SeasonPassEndPopupPresenter>();
        Container.BindAll<SeasonPassTipPopupPresenter>();
        // Acts from its constructor: it shows or hides the HUD's entry point as the pass starts and ends.
        Container.BindAll<SeasonPassHudButtonPresenter>().Eager();
    }
}
