using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A locomotive loot box in the store.</summary>
public sealed class LootBoxProductConfig : BaseConfigData
{
    public Price Price = null!;
    public Reward Reward = null!;
    public ConfigReference<RegionConfig> Region = null!;
    public int Position;
    public int RequiredLevel;
}
