using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>Whether a line with words is being spoken; a line without text only shows its speaker.</summary>
public sealed class DialogueRunningViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    private bool _isDialogueRunning;

    public bool IsDialogueRunning
    {
        get => _isDialogueRunning;
        private set => SetField(ref _isDialogueRunning, value);
    }

    protected override void Update() =>
        IsDialogueRunning = !_uiContext.DialogInfo.IsDialogueOver && !string.IsNullOrEmpty(_uiContext.DialogInfo.CurrentDialogue);
}
