using Quarrin.DataLayer.GeneratedDeals;
using Tolvek.Server.Services;

namespace Quarrin.DataLayer.Passes;

/// <summary>Binds the pass seasons' flow, providers and services.</summary>
public sealed class PassesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<PassesFlow>();
        Container.BindAll<PassesProvider>();
        Container.BindAll<EventPassDealsDataProvider>();
        Container.BindAll<GeneratedDealsTimerService>();
        Container.BindAll<PassesTimerService>();
        Container.BindAll<PassesResponseHandler>();
        Container.BindAll<PassesAnalytics>();
        Container.BindAll<PassesRewardsService>();
        Container.BindAll<PassesPurchasePremiumService>();
        Container.BindAll<EventTrainService>();
        // Only the season flow talks to the wrapper; everyone else who asks for the season client gets the backend's.
        Container.Bind<EventPassClientWrapper>();
        Container
            .Bind<ISeasonPassClient>()
            .From(request => request.Container.Resolve<EventPassClientWrapper>())
            .For<PassesFlow>();
    }
}
