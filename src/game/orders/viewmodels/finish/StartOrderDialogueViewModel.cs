using Quarrin.Model.Configs;
using Quarrin.Tutorial.Dialogues;
using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>The button that tells a story order's customer's lines again, from the start.</summary>
public sealed class StartOrderDialogueViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IDialogueFeature _dialogueFeature = null!;

    /// <summary>Only a story order has lines of its own to replay.</summary>
    public bool HasDialogue
    {
        get;
        private set => SetField(ref field, value);
    }

    public void StartDialogueClick()
    {
        if (_uiContext.DeliveryPointInfo.SelectedPoint is not ScenarioDeliveryConfig config)
            return;
        _dialogueFeature.FinishDialogue();
        _dialogueFeature.EnqueueDialogue(config.Dialogues);
        _dialogueFeature.SetupDialogueWasShownToPlayer(config.Id);
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh() =>
        HasDialogue = _uiContext.DeliveryPointInfo.SelectedPoint is ScenarioDeliveryConfig { Dialogues.Length: > 0 };
}
