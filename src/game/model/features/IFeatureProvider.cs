namespace Quarrin.Features;

/// <summary>Says which features are on, and switches them.</summary>
public interface IFeatureProvider
{
    /// <summary>Raised with a feature's name when it is registered or switched.</summary>
    event Action<string>? StateChanged;

    bool IsEnabled(string featureName);

    /// <summary>True when all are on, and so for none.</summary>
    bool IsEnabled(IEnumerable<string>? featureNames);

    void Enable(string featureName);

    void Disable(string featureName);
}
