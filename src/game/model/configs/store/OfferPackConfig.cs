using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The products that are on offer together.</summary>
public sealed class OfferPackConfig : BaseConfigData
{
    public ConfigReference<RegionConfig> Region = null!;
    public List<OfferProductWithCountConfig> Items = [];
}
