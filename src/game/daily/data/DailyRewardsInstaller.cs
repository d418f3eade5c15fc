using Quarrin.DataLayer.Glimra.DailyRewards;

namespace Quarrin.DataLayer.DailyRewards;

/// <summary>Binds the read model of the daily rewards and the service that reads their rows.</summary>
public sealed class DailyRewardsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<DailyRewardsImpl>();
        Container.BindAll<DailyRewardsService>();
    }
}
