namespace Quarrin.ViewLayer.PresentersLayer.ConsentFlow;

/// <summary>The privacy consent that is asked for at the start of the game, and the consent windows that the settings reopen.</summary>
public interface IConsentFlowService
{
    bool NeedShowCmpButton { get; }

    /// <summary>Completes when the start flow has finished, and fails with the error of a step that failed.</summary>
    Task ShowOnStart();

    Task ShowGdprButton();

    Task ShowCmpButton();
}
