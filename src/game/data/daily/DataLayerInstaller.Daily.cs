/*
 * Supplies the body of BindDaily, which InstallBindings calls between payments and store, to
 * register the four daily reward classes.
 */
using Quarrin.DataLayer.DailyRewards;
using Quarrin.DataLayer.Glimra.DailyRewards;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindDaily()
    {
        Container.BindAll<DailyRewardAnalytics>();
        Container.BindAll<DailyRewardDataProvider>();
        Container.BindAll<DailyRewardsService>();
        Container.BindAll<DailyRewardsImpl>();
    }
}
