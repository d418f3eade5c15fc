namespace Quarrin.DataLayer.Rewards;

/// <summary>The reward ids that stand for themselves and name no configuration row.</summary>
public static class FixedRewardIds
{
    public const string BattlePassPremium = "BattlePassPremiumReward";
    public const string BattlePassPoints = "BattlePassPoints";
}
