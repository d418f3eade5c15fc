using Quarrin.Enums;

namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>How presenters show screens, go back and go home.</summary>
public interface IUiViewSwitchService
{
    string CurrentStateId { get; }

    /// <summary>Fails when the current id is no member of the enumeration, as with an empty history.</summary>
    ViewStates CurrentState { get; }
    bool IsOnDefaultState { get; }

    Task SwitchTo(string stateId);
    Task SwitchTo(ViewStates state);
    Task SwitchToDefault();
    Task SwitchToPrevious();
    void ClearHistory();

    /// <summary>Builds ahead what a switch to the state opens, for a switch a few frames later; shows nothing.</summary>
    void BuildAhead(ViewStates state) { }

    /// <summary>Completes as soon as any other state is current, also one opened on top of the popup.</summary>
    Task OpenPopupAndWaitClose(ViewStates state);
}
