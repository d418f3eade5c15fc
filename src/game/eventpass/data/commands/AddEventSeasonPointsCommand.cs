/*
 * Adds points to a saved event season through AddEventPoints, which receives PassClaimedLevels to
 * fill. The caller keeps the command and reads the set after Run.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Adds points to the running season; the levels that they reach are collected for the caller.</summary>
public sealed class AddEventSeasonPointsCommand(string seasonId, int pointsCount) : ICommand
{
    public HashSet<int> PassClaimedLevels { get; } = [];
    public int PassPointsClaimedCount => pointsCount;

    /// <summary>
    /// A missing season throws as a logic error, while a count of zero or less is merely refused.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<EventPassItem>(seasonId) is null
            ? throw new InvalidOperationException("Error in logic, season not started")
            : pointsCount > 0;

    public Task Run(CommandContext context)
    {
        context.AddEventPoints(context.Inventory.Require<EventPassItem>(seasonId), pointsCount, PassClaimedLevels);
        return Task.CompletedTask;
    }
}
