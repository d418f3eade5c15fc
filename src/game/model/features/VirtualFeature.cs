using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Features.Impl;

/// <summary>
/// A feature that is only a row. It follows the row in force, so the server's rows, which are put in force after the features are
/// listed, switch it as well; a switch from code holds from then on.
/// </summary>
public sealed class VirtualFeature(string name, IConfigService configService) : IFeature
{
    private bool? _switched;

    public string Name => name;

    public bool IsEnabled
    {
        get => _switched ?? configService.Get<FeatureConfig>().Any(row => row.Id == name && row.IsEnabled);
        set => _switched = value;
    }
}
