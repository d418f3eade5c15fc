using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The battle pass: its levels, its prices and how long it lasts.</summary>
public sealed class BattlePassConfig : BaseConfigData
{
    public List<ConfigReference<BattlePassLevelConfig>> Levels = [];
    public ConfigReference<BattlePassPaymentConfig> FullPrice = null!;
    public ConfigReference<BattlePassPaymentConfig> DiscountPrice = null!;
    public TimeSpan EndTimer;
}
