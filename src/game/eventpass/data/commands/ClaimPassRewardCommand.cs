/*
 * Claims a single level on the soft or premium track of a saved pass. PassesRewardsService tests
 * premium and the reached level beforehand; the claimed test is repeated here on the saved item.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Queues one level's reward of one track; a level already claimed on that track is refused.</summary>
public sealed class ClaimPassRewardCommand(string passId, string levelId, string regionId, bool isPremium) : ICommand
{
    /// <summary>
    /// The claimed collections hold level numbers, not config ids, so levelId is first resolved to
    /// its PassLevelConfig.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<PassItem>(passId) is { } pass
        && context.Config.Get<PassLevelConfig>(levelId) is { } level
        && context.Config.Get<RegionConfig>(regionId) is not null
        && !(isPremium ? pass.LevelsPremiumClaimed : pass.LevelsSoftClaimed).Contains(level.Level);

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<PassItem>(passId).GiveRewardForLevel(context, levelId, regionId, isPremium);
        return Task.CompletedTask;
    }
}
