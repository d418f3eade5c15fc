using Tolvek.Core.Optional.GameFeatures;

namespace Tolvek.Core.Analytics;

/// <summary>Binds the services that report how the game starts and how it runs.</summary>
public sealed class AnalyticsInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<StartUpAnalytics>();
        container.BindAll<TechDataService>();
    }
}
