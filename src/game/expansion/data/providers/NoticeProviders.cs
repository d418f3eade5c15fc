/*
 * Tells for three notices of the clan event whether the player has seen them, and records it
 * through a command once they have. The season result counts as pending while Expansions holds a
 * notification object. The event start and registration notices instead compare a season id with
 * the one saved in the inventory.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Whether a season result waits to be shown; once it has been, its rewards are queued and the notice goes.</summary>
public sealed class ExpansionEventFinishNotificationProvider(Expansions expansions, ICommandsProcessor commandsProcessor)
    : IExpansionEventFinishNotificationProvider
{
    /// <summary>
    /// True means that nothing is pending, which also covers a player who has no season result at
    /// all.
    /// </summary>
    public bool IsShown => expansions.SeasonFinishNotification is null;

    public async Task MarkShown()
    {
        await commandsProcessor.Execute(new MarkExpansionFinishNotificationShownCommand());
        // Cleared only after the command succeeds; if it throws, the notice stays pending and can
        // be shown again.
        expansions.SeasonFinishNotification = null;
    }
}

/// <summary>Which season's start was last announced. Recording a running event's season also reports the registration.</summary>
public sealed class ExpansionEventStartNotificationProvider(
    IInventory inventory,
    ICommandsProcessor commandsProcessor,
    IGlimraQuarrin glimra,
    ICorporationsAnalytics corporationsAnalytics
) : IExpansionEventStartNotificationProvider
{
    private string SavedSeasonId => inventory.Single<ExpansionEventStartNotificationData>().SeasonId;

    /// <summary>
    /// Asks whether any season has been recorded yet, so a caller that needs the answer has to read
    /// it before MarkShown saves one.
    /// </summary>
    public bool IsFirstEvent => string.IsNullOrEmpty(SavedSeasonId);

    /// <summary>
    /// One id is kept, not a history: once season B is recorded, the answer for season A is false
    /// again.
    /// </summary>
    public bool IsShown(string seasonId) => SavedSeasonId == seasonId;

    public Task MarkShown(string seasonId)
    {
        // Outside the Event stage, or for a player without a clan, the season is recorded with no
        // report.
        if (glimra.Expansion.CurrentStage == ExpansionStage.Event && glimra.Corporations.MyCorporation is { } mine)
            corporationsAnalytics.SendRegisteredForExpansionAction(mine, seasonId);
        return commandsProcessor.Execute(new MarkExpansionEventStartNotificationShown(seasonId));
    }
}

/// <summary>Which season's registration start the player has seen.</summary>
public sealed class ExpansionRegistrationStartNotificationProvider(IInventory inventory, ICommandsProcessor commandsProcessor)
    : IExpansionRegistrationStartNotificationProvider
{
    /// <summary>
    /// Raised after the command has completed, so a listener that calls IsShown reads the updated
    /// data.
    /// </summary>
    public event Action<string>? MarkedShown;

    public bool IsShown(string seasonId) => inventory.Single<ExpansionRegistrationStartNotificationData>().SeasonId == seasonId;

    public async Task MarkShown(string seasonId)
    {
        await commandsProcessor.Execute(new MarkExpansionRegistrationStartNotificationShownCommand(seasonId));
        MarkedShown?.Invoke(seasonId);
    }
}
