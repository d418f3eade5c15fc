namespace Quarrin.Tutorial.Dialogues;

/// <summary>The running dialogue.</summary>
public interface IDialogueFeature
{
    void FinishDialogue();
}
