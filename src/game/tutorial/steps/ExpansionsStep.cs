using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Expansion;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits for a running clan war, and opens the war's help and turns its page as the player would.</summary>
public sealed class ExpansionsStep(
    ICorporationButtonPresenter corporationButtonPresenter,
    IExpansionSeasonWindowPresenter stateWindowPresenter,
    IExpansion expansion,
    IExpansionHelpPopupPresenterTutorial helpPopupPresenter
) : DeferredTutorialStep
{
    public bool IsWarStarted => corporationButtonPresenter.Visible.Value && expansion.CurrentStage == ExpansionStage.Event;

    public ExpansionsStep WaitWarStarted()
    {
        Store(
            token => IsWarStarted ? Task.CompletedTask : Tolvek.Engine.Wait.Until(() => IsWarStarted, token),
            "wait for corporations entry point unlock"
        );
        return this;
    }

    /// <summary>The same as the player's press on the war's help button in the clan window.</summary>
    public ExpansionsStep OpenExpansionInfoWindow()
    {
        Store(
            _ =>
            {
                stateWindowPresenter.ClickExpansionInfo();
                return Task.CompletedTask;
            },
            "opening expansion info window"
        );
        return this;
    }

    public ExpansionsStep SwitchSecondScreenInfoWindow()
    {
        Store(
            _ =>
            {
                helpPopupPresenter.SwitchSecondScreenFromTutorial.Fire();
                return Task.CompletedTask;
            },
            "opening expansion info window"
        );
        return this;
    }
}
