using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to finish one stage of a delivery.</summary>
public sealed class BattlePassCompleteOrderStageTaskConfig : BattlePassTaskConfig, IBattlePassCompleteOrderStageTaskConfig
{
    public ConfigReference<DeliveryConfig> OrderConfig = null!;

    string IBattlePassCompleteOrderStageTaskConfig.OrderConfigId => OrderConfig.Id;
}

public interface IBattlePassCompleteOrderStageTaskConfig : IBattlePassTaskConfig
{
    string OrderConfigId { get; }
}
