namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to finish every stage of a delivery.</summary>
public sealed class BattlePassCompleteOrderGroupTaskConfig : BattlePassTaskConfig, IBattlePassCompleteOrderGroupTaskConfig
{
    [Names(NameKind.OrderGroup)]
    public string GroupId = null!;

    string IBattlePassCompleteOrderGroupTaskConfig.OrderGroupId => GroupId;
}

public interface IBattlePassCompleteOrderGroupTaskConfig : IBattlePassTaskConfig
{
    string OrderGroupId { get; }
}
