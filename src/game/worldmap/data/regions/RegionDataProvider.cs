/*
 * Switches the player's region by running a command, then notifies the readers of the active
 * region.
 */
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.GameLogicLayer.Adapters.Api.Regions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Regions;

/// <summary>Changes the saved active region, and then tells the read model.</summary>
public sealed class RegionDataProvider(
    ICommandsProcessor commandsProcessor,
    RegionNotifier notifier,
    IGlimraQuarrin glimraQuarrin
) : IChangeRegionUseCase
{
    public async Task SwitchCurrentRegion(string regionId)
    {
        // Asking for the current region runs no command and sends no notice.
        if (string.Equals(glimraQuarrin.Regions.CurrentRegion.Id, regionId, StringComparison.Ordinal))
            return;

        await commandsProcessor.Execute(new ChangeActiveRegionCommand(regionId));
        // Comes after the awaited command, so a command that throws sends no notice.
        notifier.NotifyActiveRegionChanged();
    }
}
