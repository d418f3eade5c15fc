using Quarrin.Model;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>The lines that story characters speak: a queue in the UI context that the dialogue views read every frame.</summary>
public interface IDialogueFeature
{
    /// <summary>Plays the dialogues on a window of their own and completes once the player has read them.</summary>
    Task ShowAndWaitDialoguesOnSeparateWindow(IDialogueData[] dialogues, string dialogueSourceId);

    void EnqueueDialogue(IDialogueData[] dialogues);

    void FinishDialogue();

    /// <summary>A source that is no longer new to the player shows its lines whole, without typing.</summary>
    void SetupDialogueWasShownToPlayer(string dialogueSourceId);
}
