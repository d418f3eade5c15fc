using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>What the dialogue's buttons do: the glue controller advances the queue, so the views never change it themselves.</summary>
public sealed class DialogueActionsViewModel : ViewModelBehaviour
{
    [Wired]
    internal DialogueViewModel dialogueViewModel = null!;

    public void ContinueDialog() => DialogueFeatureEvents.NextDialogue.Fire();

    public void SkipDialogueAnimation() => dialogueViewModel.CompleteAnimation();

    public void FinishDialog() => DialogueFeatureEvents.FinishDialogueImmediately.Fire();
}
