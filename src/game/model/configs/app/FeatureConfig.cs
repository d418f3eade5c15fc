using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The switch of a feature; its id is the feature's name.</summary>
public sealed class FeatureConfig : BaseConfigData
{
    public bool IsEnabled;
}
