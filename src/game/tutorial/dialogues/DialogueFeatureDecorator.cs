/*
 * Stands in front of DialogueFeature and passes a call on only if IsEnabled holds at that moment.
 * The calls that return nothing are dropped when it is off.
 */
using Quarrin.Features;
using Quarrin.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>Switched off, nothing is queued and no dialogue window opens.</summary>
public sealed class DialogueFeatureDecorator(DialogueFeature feature, IConfigService configService)
    : BaseFeatureDecorator<DialogueFeature>(feature, configService),
        IDialogueFeature
{
    /// <summary>
    /// Switched off, the task returned is already complete, so a caller that awaits the dialogue
    /// goes straight on.
    /// </summary>
    public Task ShowAndWaitDialoguesOnSeparateWindow(IDialogueData[] dialogues, string dialogueSourceId) =>
        IsEnabled ? Feature.ShowAndWaitDialoguesOnSeparateWindow(dialogues, dialogueSourceId) : Task.CompletedTask;

    public void EnqueueDialogue(IDialogueData[] dialogues)
    {
        if (IsEnabled)
            Feature.EnqueueDialogue(dialogues);
    }

    public void FinishDialogue()
    {
        if (IsEnabled)
            Feature.FinishDialogue();
    }

    public void SetupDialogueWasShownToPlayer(string dialogueSourceId)
    {
        if (IsEnabled)
            Feature.SetupDialogueWasShownToPlayer(dialogueSourceId);
    }
}
