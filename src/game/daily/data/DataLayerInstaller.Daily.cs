/*
 * Binds the provider of daily rewards and the analytics it reports through.
 */
using Quarrin.DataLayer.DailyRewards;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindDaily()
    {
        Container.BindAll<DailyRewardDataProvider>();
        Container.BindAll<DailyRewardAnalytics>();
    }
}
