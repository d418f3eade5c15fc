/*
 * Binds the daily rewards presenters; the unlock one is eager because its constructor does the
 * subscribing.
 */
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindDaily()
    {
        Container.BindAll<DailyRewardPresenterImpl>();
        Container.BindAll<DailyRewardHudButtonPresenter>();
        Container.BindAll<DailyRewardShowOnUnlockPresenter>().Eager();
    }
}
