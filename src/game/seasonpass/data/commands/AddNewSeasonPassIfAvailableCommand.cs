/*
 * Adds a season to the inventory if it has a config row, has time left and is not there yet. The
 * item and the timer share the season id, which is how SeasonPassModel finds the timer for its end
 * time.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Enters the player into a season and starts the timer that ends it.</summary>
public sealed class AddNewSeasonPassIfAvailableCommand(string seasonId, string source, DateTime startTime, long timeLeft)
    : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<SeasonPassConfig>(seasonId) is not null && timeLeft > 0 && !context.Inventory.Contains(seasonId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Add(new SeasonPassInventoryItem { Id = seasonId, StartTime = startTime });
        context.TimerService.SetupTimer(seasonId, source, TimeSpan.FromSeconds(timeLeft));
        return Task.CompletedTask;
    }
}
