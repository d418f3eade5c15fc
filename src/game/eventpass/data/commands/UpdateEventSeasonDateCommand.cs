using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Moves a saved season's end; the time to take part is not judged again.</summary>
public sealed class UpdateEventSeasonDateCommand(string seasonId, DateTime endDate) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<EventPassItem>(seasonId) is not null
            ? true
            : throw new InvalidOperationException("Error in logic, season not started");

    public Task Run(CommandContext context)
    {
        var pass = context.Inventory.Require<EventPassItem>(seasonId);
        pass.EndTime = endDate;
        // Each start of a running event comes here: a profile saved in mid-event before its map's track grew gets the new track.
        context.LayEventMapTrack(pass);
        return Task.CompletedTask;
    }
}
