using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The bounds from which a deal of the event shop is drawn.</summary>
public sealed class EventDealTemplateConfig : BaseConfigData
{
    public Range PriceRange = null!;
    public float RewardCoefficient;
    public int UpdateTime;
    public Price UpdatePrice = null!;
    public float LevelCoefficient;
    public int MaxLevelForCoefficient;
    public int Order;
}
