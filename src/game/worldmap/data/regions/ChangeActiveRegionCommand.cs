/*
 * Switches the active region through the command context, after checking that the region has a
 * configuration row.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Regions;

/// <summary>Makes a configured region the one the player is in.</summary>
public sealed class ChangeActiveRegionCommand(string regionId) : ICommand
{
    private readonly string _regionId = regionId;

    /// <summary>
    /// The answer is either true or an exception: an unknown region throws
    /// OperationCanceledException with its id instead of returning false.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<RegionConfig>(_regionId) is not null
            ? true
            : throw new OperationCanceledException("Region config " + _regionId + " not found");

    public Task Run(CommandContext context)
    {
        context.ChangeActiveRegion(_regionId);
        return Task.CompletedTask;
    }
}
