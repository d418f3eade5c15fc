/*
 * Adds the current locale to the global analytics parameters, through a provider that a feature
 * module binds in the project context.
 */
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Startup.Features;

/// <summary>Every analytics event carries the player's language.</summary>
public sealed class LanguageAnalyticsWrapper(ILocalizationService localizationService) : IGlobalAnalyticsParametersProvider
{
    private const string ParameterName = "global_language";

    /// <summary>
    /// Assigning by key replaces an earlier value where Add would throw. The locale is read at each
    /// call, so a changed language is picked up.
    /// </summary>
    public void AppendParameters(Dictionary<string, object> dataToAppend) =>
        dataToAppend[ParameterName] = localizationService.Locale;
}

public sealed class LanguageAnalyticsInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container) => container.BindAll<LanguageAnalyticsWrapper>();
}
