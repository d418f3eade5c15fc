using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Optional.Analytics.Internal;

/// <summary>Registers the global parameter providers of its own context for as long as that context lives.</summary>
public sealed class AnalyticRegistrationHandler(
    AnalyticsService analytics,
    [Inject(Local = true)] List<IGlobalAnalyticsParametersProvider> providers
) : IInitializable, IDisposable
{
    private readonly CompositeDisposable _registrations = [];

    public void Initialize() => _registrations.AddRange(providers.Select(analytics.Register));

    public void Dispose() => _registrations.Dispose();
}
