using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using ZezUza.Extensions;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits until clans open to the player, and brings up the clan window as a press of its HUD button would.</summary>
public sealed class CorporationsStep(
    ICorporationButtonPresenter corporationButtonPresenter,
    IGlimraQuarrin glimraQuarrin,
    IUiViewSwitchService uiViewSwitchService,
    ICorporationMainWindowPresenter corporationMainWindowPresenter
) : DeferredTutorialStep
{
    public bool IsCorporationWindowOpened => corporationMainWindowPresenter.IsOpened.Value;

    private bool IsUnlocked =>
        glimraQuarrin.Corporations.FeatureEnabled && glimraQuarrin.Player.Level >= glimraQuarrin.Corporations.MinPlayerLevel;

    private bool IsMainWindow => uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMainWindow);

    public CorporationsStep WaitCorporationsUnlocked()
    {
        Store(
            token => IsUnlocked ? Task.CompletedTask : Tolvek.Engine.Wait.Until(() => IsUnlocked, token),
            "wait for corporations entry point unlock"
        );
        return this;
    }

    /// <summary>
    /// Ends when the open has ended: with the window, or without it when the backend cannot be reached, so that a start
    /// without a connection does not keep the lesson's locks.
    /// </summary>
    public CorporationsStep OpenCorporationsWindow()
    {
        Store(token => corporationButtonPresenter.OpenWindowAsync().WaitForComplete(token), "opening corporations window");
        return this;
    }

    public CorporationsStep WaitCorporationState()
    {
        Store(
            token => IsMainWindow ? Task.CompletedTask : Tolvek.Engine.Wait.Until(() => IsMainWindow, token),
            "wait for corporations window open"
        );
        return this;
    }
}
