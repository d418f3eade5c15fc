/*
 * Forwards screen requests to IViewStateMachine, turning enum values into state ids by their names
 * and back by parsing. OpenPopupAndWaitClose adds a wait on top of a switch. The installers bind
 * this service together with the content manager and other services of the main scene.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewStateMachine;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.ViewLayer.ViewServices.UiViewSwitch;

/// <summary>Hands the presenters' requests for screens to the view-state machine, by name.</summary>
public sealed class UiViewSwitchService(IViewStateMachine machine) : IUiViewSwitchService
{
    public string CurrentStateId => machine.CurrentStateId;
    /// <summary>
    /// Enum.Parse throws on an empty id, as while the history is empty, and on an id that names no
    /// ViewStates member.
    /// </summary>
    public ViewStates CurrentState => Enum.Parse<ViewStates>(CurrentStateId);
    public bool IsOnDefaultState => machine.IsOnDefaultState;

    public Task SwitchTo(string stateId) => machine.SwitchTo(stateId);

    public Task SwitchTo(ViewStates state) => SwitchTo(state.ToString());

    public Task SwitchToDefault() => machine.SwitchToDefault();

    public Task SwitchToPrevious() => machine.BackToPrevious();

    public void ClearHistory() => machine.ClearHistory();

    public void BuildAhead(ViewStates state) => machine.BuildAhead(state.ToString());

    public async Task OpenPopupAndWaitClose(ViewStates state)
    {
        Log.Info($"[UI] open popup {state}");
        // Must finish before the wait: until then the old state is current and the wait would end
        // at once.
        await SwitchTo(state);
        // Ends as soon as another state is current, whether by going back or by a further state
        // opening on top.
        await Wait.While(() => CurrentState == state);
        Log.Info($"[UI] popup {state} closed");
    }
}

public sealed class UiViewSwitchFeatureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<UiViewSwitchService>();
        Container.BindAll<DynamicMapContentManager>();
        Container.BindAll<ContentLoaderImpl>();
        Container.BindAll<GeneralNotificationBlocker>();
    }
}

/// <summary>Belongs in the main scene's context.</summary>
public sealed class UiViewSwitchSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<UiViewSwitchFeatureInstaller>();
}
