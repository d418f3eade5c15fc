/*
 * Keeps the clan event's help on screen while it still applies: the base class reports changes of
 * corporation and stage, and the overrides here leave the window once the player has no
 * corporation or the stage becomes NoEvent.
 */
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The two pages that explain the clan event.</summary>
public interface IExpansionHelpPopupPresenter : ICorporationWindowPresenter
{
    Task Close();
}

/// <summary>What the lesson of the clan event does with the help: it turns the page for the player.</summary>
public interface IExpansionHelpPopupPresenterTutorial
{
    CustomEvent SwitchSecondScreenFromTutorial { get; }
}

public sealed class ExpansionHelpPopupPresenter(
    IGlimraQuarrin glimraQuarrin,
    ICorporationAsyncActionSecureRunner runner,
    IUiViewSwitchService uiViewSwitchService
)
    : ExpansionWindowPresenter(glimraQuarrin, runner, uiViewSwitchService),
        IExpansionHelpPopupPresenter,
        IExpansionHelpPopupPresenterTutorial
{
    public CustomEvent SwitchSecondScreenFromTutorial { get; } = new();

    protected override ViewStates ViewState => ViewStates.ExpansionHelpPopup;

    public Task Close() => UiViewSwitchService.SwitchToPrevious();

    protected override void OnMyCorporationChange()
    {
        base.OnMyCorporationChange();
        if (MyCorporation is null)
            ForceLeave();
    }

    protected override void OnExpansionStateChanged()
    {
        // Stages other than NoEvent do not close the help here, so it can be read outside the
        // event stage too; the order start window is stricter and demands the Event stage.
        if (ExpansionStage == ExpansionStage.NoEvent)
            ForceLeave();
    }
}
