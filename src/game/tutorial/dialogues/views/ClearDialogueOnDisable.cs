namespace Quarrin.Tutorial.Dialogues;

/// <summary>Closing a screen that shows a dialogue drops the rest of it.</summary>
public sealed class ClearDialogueOnDisable : Component
{
    [Inject]
    private readonly IDialogueFeature _dialogueFeature = null!;

    protected override void OnDisable() => _dialogueFeature.FinishDialogue();
}
