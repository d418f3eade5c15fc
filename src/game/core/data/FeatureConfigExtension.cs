using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Core;

/// <summary>Reads a feature's switch straight from the configuration.</summary>
public static class FeatureConfigExtension
{
    public static bool IsFeatureEnabled(this IConfigService configService, string featureName, bool defaultValue) =>
        configService.Get<FeatureConfig>(featureName)?.IsEnabled ?? defaultValue;
}
