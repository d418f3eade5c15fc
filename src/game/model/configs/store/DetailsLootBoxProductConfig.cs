using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A details loot box in the store, which may have to recharge.</summary>
public sealed class DetailsLootBoxProductConfig : BaseConfigData
{
    public Price Price = null!;
    public Reward Reward = null!;
    public ConfigReference<RegionConfig> Region = null!;
    public int Pack;
    public int Priority;
    public ReloadTimerConfig? ReloadTimer;
}
