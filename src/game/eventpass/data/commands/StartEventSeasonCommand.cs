/*
 * Creates the EventPassItem for a season and adds it to the inventory. One event season can be
 * saved at a time, so the check throws if there is one already, or if the season has no config.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Saves a new event season; whether there is time enough to take part is decided once, here.</summary>
public sealed class StartEventSeasonCommand(string seasonId, DateTime endDate) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        // Finished seasons count too: one blocks the next until it leaves the inventory.
        if (context.Inventory.Get<EventPassItem>().Count > 0)
            throw new InvalidOperationException(
                "Error in logic, couldn't start event season, because there are one season exist"
            );
        if (context.Config.Get<EventSeasonConfig>(seasonId) is null)
            throw new InvalidOperationException("Error in logic, " + seasonId + " is not found in config");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var config = context.Config.Require<EventSeasonConfig>(seasonId);
        // If MinTimeToParticipate is two days, an end three days away or exactly two days away
        // gives true, and one day away gives false.
        var item = new EventPassItem
        {
            Id = seasonId,
            SeasonConfig = config,
            EndTime = endDate,
            EnoughTimeToParticipate = endDate - context.GlobalTime.Now >= config.MinTimeToParticipate,
        };
        Log.Info($"[EVENT] season started: {seasonId}, end time: {endDate} enough time: {item.EnoughTimeToParticipate}");
        context.Inventory.Add(item);
        return Task.CompletedTask;
    }
}
