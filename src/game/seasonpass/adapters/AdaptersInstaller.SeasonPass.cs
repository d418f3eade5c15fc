using Quarrin.GameLogicLayer.Adapters.Impl.SeasonPass;
using Quarrin.Startup.Idle;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindSeasonPass()
    {
        Container.BindAll<SeasonPassAdapter>();
        Container.BindAll<SeasonPassUseCases>();
        Container.BindAll<SeasonPassUseCaseAnalytics>();
        Container.BindAll<IdleSeasonPassEventHandler>();
    }
}
