/*
 * Feeds story dialogue into the DialogInfo that the views read, and can play it on a window of its
 * own. The window call queues the lines, sets the already-seen flag, switches the view state and
 * waits for the queue to run out. Stepping from line to line is left to others.
 */
using Quarrin.Model;
using Quarrin.NewToPlayer;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tutorial.Dialogues;

public sealed class DialogueFeature(IUiContext uiContext, IViewStateMachine viewStateMachine, INewToPlayerFeature newToPlayer)
    : IDialogueFeature
{
    public void EnqueueDialogue(IDialogueData[] dialogues)
    {
        foreach (var dialogue in dialogues)
            uiContext.DialogInfo.AddDialogue(dialogue);
    }

    /// <summary>
    /// An id that was never marked new also counts as seen.
    /// </summary>
    public void SetupDialogueWasShownToPlayer(string dialogueSourceId) =>
        uiContext.DialogInfo.SetupDialogueWasShownToPlayer(!newToPlayer.IsNew(dialogueSourceId));

    public void FinishDialogue() => uiContext.DialogInfo.Clear();

    /// <summary>The wait takes no token: the window goes only once the queue is read or cleared.</summary>
    public async Task ShowAndWaitDialoguesOnSeparateWindow(IDialogueData[] dialogues, string dialogueSourceId)
    {
        EnqueueDialogue(dialogues);
        SetupDialogueWasShownToPlayer(dialogueSourceId);
        // With nothing queued the window would have nothing to wait for, so it is not opened.
        if (uiContext.DialogInfo.IsDialogueOver)
            return;
        await viewStateMachine.SwitchTo(ViewStates.DialogueState);
        await Wait.Until(() => uiContext.DialogInfo.IsDialogueOver);
        await viewStateMachine.BackToPrevious();
    }
}
