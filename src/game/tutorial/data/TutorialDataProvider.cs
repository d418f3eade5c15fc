/*
 * Answers tutorial questions from the inventory and the config, and sends each change through the
 * commands processor. The inventory record is looked up again on every read, so a change made by a
 * command shows at the next call.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Data.Tutorial;

/// <summary>Keeps tutorial progress in the saved inventory; the profile's next save takes it to the disk.</summary>
public sealed class TutorialDataProvider(IConfigService configService, IInventory inventory, ICommandsProcessor commandsProcessor)
    : ITutorialDataProvider,
        ITutorialConfigProvider
{
    public bool IsStepCompleted(string stepId) => inventory.Single<TutorialData>().CompletedSteps.Contains(stepId);

    /// <summary>
    /// With false, the command's check throws InvalidOperationException unless the id is among the
    /// completed steps.
    /// </summary>
    public async Task SetupMilestone(string milestoneId, bool value) =>
        await commandsProcessor.Execute(new ProcessTutorialCommand(milestoneId, value));

    public bool IsOnPlainLine => inventory.Single<TutorialData>().PlainLine;

    /// <summary>
    /// The command's check answers false once the flag is set.
    /// </summary>
    public async Task KeepPlainLine() => await commandsProcessor.Execute(new KeepPlainTutorialLineCommand());

    public int GetInt(string id, int defaultValue) => configService.GetInt(id, defaultValue);

    public string GetString(string id, string defaultValue) => configService.GetString(id, defaultValue);
}
