/*
 * Sets up analytics in the project container, with a registration handler that is copied into
 * every container below, so that parameter providers bound there are registered as well.
 */
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Analytics.Internal;
using Tolvek.Core.Optional.GameFeatures;

namespace Tolvek.Core.Optional.Analytics;

/// <summary>Binds the analytics service for the whole process.</summary>
public sealed class AnalyticsFeature : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<AnalyticsService>();
        container.BindAll<AnalyticsLogConsumer>();
        App.BindRegistrationHandler<AnalyticRegistrationHandler>(container);
    }
}
