using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.Model.Configs;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Features.Impl;

/// <summary>The registry of features by name: the decorators of the living contexts, and the rows that have none.</summary>
public sealed class FeatureProvider(IConfigService configService) : IFeatureProvider, IFeatureAdapterService, IInitializable
{
    private readonly Dictionary<string, IFeature> _features = [];

    public event Action<string>? StateChanged;

    /// <summary>The configuration must be loaded by now; a row that only a later configuration brings is not listed.</summary>
    public void Initialize()
    {
        foreach (var row in configService.Get<FeatureConfig>())
        {
            if (_features.TryAdd(row.Id, new VirtualFeature(row.Id, configService)))
                StateChanged?.Invoke(row.Id);
        }
    }

    public bool IsEnabled(string featureName) => _features.TryGetValue(featureName, out var feature) && feature.IsEnabled;

    public bool IsEnabled(IEnumerable<string>? featureNames) => featureNames?.All(IsEnabled) ?? true;

    public void Enable(string featureName) => Switch(featureName, true);

    public void Disable(string featureName) => Switch(featureName, false);

    internal IDisposable Register(IFeature feature)
    {
        var name = feature.Name;
        _features[name] = feature;
        StateChanged?.Invoke(name);
        return App.AsDisposable(() => _features.Remove(name));
    }

    private void Switch(string featureName, bool on)
    {
        if (!_features.TryGetValue(featureName, out var feature) || feature.IsEnabled == on)
            return;
        feature.IsEnabled = on;
        StateChanged?.Invoke(feature.Name);
    }
}
