using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>The portrait and name of whoever speaks the front line; with an empty queue the last speaker stays.</summary>
public sealed class DialogueSpeakerViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    private string _speakerIcon = "";
    private string _speakerName = "";

    public string SpeakerIcon
    {
        get => _speakerIcon;
        private set => SetField(ref _speakerIcon, value);
    }

    public string SpeakerName
    {
        get => _speakerName;
        private set => SetField(ref _speakerName, value);
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_uiContext.DialogInfo.Speaker is not { } speaker)
            return;
        SpeakerIcon = speaker.Icon;
        SpeakerName = speaker.Name;
    }
}
