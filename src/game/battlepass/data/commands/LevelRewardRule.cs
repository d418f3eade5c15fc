/*
 * Decides whether a level's free or premium reward may be collected, returning null for yes and an
 * exception, not thrown here, for no. The order of the checks settles which reason is given when
 * several apply.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>The one check of a level reward's collection: the two commands ask it for whether they apply and why not.</summary>
internal static class LevelRewardRule
{
    public static Exception? Refuses(CommandContext context, IBattlePassLevelConfigEntity? level, bool premium)
    {
        if (level is null)
            return new ArgumentException("Level config is null");
        var pass = context.Inventory.Single<BattlePassItem>();
        // Only the list of the requested track is searched, so the two rewards of a level do not
        // block each other.
        if ((premium ? pass.CollectedPremiumRewards : pass.CollectedRewards).Contains(level.Level))
            return new ArgumentException(
                $"{(premium ? "Premium" : "Free")} reward for level {level.Level} has already been received"
            ).Because("bp_refused_collected");
        // The threshold itself counts as reached: at 100 points to reach, 100 passes and 99 is
        // refused.
        if (pass.Points < level.PointsToReach)
            return new InvalidOperationException($"Level {level.Level} is not reached").Because("bp_refused_not_reached");
        if (premium && !pass.Premium)
            return new InvalidOperationException("The premium track is not open").Because("bp_refused_no_premium");
        return null;
    }
}
