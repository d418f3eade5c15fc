namespace Quarrin.DataLayer.Glimra.DailyRewards;

/// <summary>Keys of the settings that open daily rewards.</summary>
public static class Constants
{
    public const string LevelToUnlockDailyRewards = "LevelToUnlockDailyRewards";
    public const string UseNewFlowConfigId = "DailyRewardInShop";
}
