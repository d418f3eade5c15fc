/*
 * Gives battle pass code one way to demand the running pass, failing with the same exception when
 * none is configured, and to ask whether a level's reward was taken.
 */
namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>The questions that the battle pass feature and its adapters share.</summary>
internal static class BattlePassExtensions
{
    public static IBattlePassEntity RequireProgress(this IBattlePassFeature feature) =>
        feature.CurrentBattlePassEntity ?? throw NoPass();

    public static IBattlePassConfigEntity RequireConfig(this IBattlePassFeature feature) =>
        feature.CurrentBattlePassConfig ?? throw NoPass();

    /// <summary>
    /// The two tracks are recorded separately, so level 3 can be collected on one and still open on
    /// the other.
    /// </summary>
    public static bool IsCollected(this IBattlePassEntity progress, int level, bool premium) =>
        (premium ? progress.CollectedPremiumRewards : progress.CollectedRewards).Contains(level);

    private static InvalidOperationException NoPass() => new("No battle pass is configured");
}
