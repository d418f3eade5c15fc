/*
 * Registers the camera states with one Fsm and decides which state each request event leads to. A
 * handler on the machine itself switches to the target state; a handler under In(state) takes the
 * same event while that state is current, to change its target or camera without leaving it. Frame
 * updates travel as events too and reach the innermost current state. The constructor does all the
 * wiring and then starts the default state, so the machine is ready once it is built.
 */
using Quarrin.CameraModule.States.Region;
using Quarrin.CameraModule.States.TrainObservation;
using Tolvek.Core.Camera.FSM;

namespace Quarrin.CameraModule.States;

/// <summary>The map camera's state machine: every request is taken in every state and interrupts it.</summary>
public sealed class CameraStateMachineImpl
{
    private readonly Fsm _fsm;

    public CameraStateMachineImpl(
        Fsm fsm,
        GameplayCameraState gameplay,
        GameplayPresetCameraState gameplayPreset,
        DefaultCameraState defaultState,
        LocomotiveUpgradeCameraState locomotiveUpgrade,
        FocusCameraState focus,
        UnfocusCameraState unfocus,
        StationCameraState station,
        FocusStationCameraState focusStation,
        StationEditCameraState stationEdit,
        DepotCameraState depot,
        ObservationCameraState observation,
        RegionCameraState region
    )
    {
        _fsm = fsm;
        InitFsm(
            gameplay,
            gameplayPreset,
            defaultState,
            locomotiveUpgrade,
            focus,
            unfocus,
            station,
            focusStation,
            stationEdit,
            depot,
            observation,
            region
        );
    }

    /// <summary>The innermost current state, or null before the machine has one.</summary>
    public BaseCameraState? CurrentState
    {
        get
        {
            // A state may itself be an Fsm, so the loop goes down until it meets something that is
            // not one. An inner machine with no state yet gives null.
            var state = _fsm.State;
            while (state is Fsm inner)
                state = inner.State;
            return state is null ? null : (BaseCameraState)state;
        }
    }

    /// <summary>
    /// Builds a separate machine with the enter and exit hooks only. Its request handlers are left
    /// to the caller, and so is starting it.
    /// </summary>
    public static Fsm CreateFsm(IEnumerable<BaseCameraState> states)
    {
        var fsm = new Fsm();
        foreach (var state in states)
            ImplementStateLogicFor(fsm, state);
        return fsm;
    }

    private void InitFsm(
        GameplayCameraState gameplay,
        GameplayPresetCameraState gameplayPreset,
        DefaultCameraState defaultState,
        LocomotiveUpgradeCameraState locomotiveUpgrade,
        FocusCameraState focus,
        UnfocusCameraState unfocus,
        StationCameraState station,
        FocusStationCameraState focusStation,
        StationEditCameraState stationEdit,
        DepotCameraState depot,
        ObservationCameraState observation,
        RegionCameraState region
    )
    {
        BaseCameraState[] all =
        [
            gameplay,
            gameplayPreset,
            defaultState,
            locomotiveUpgrade,
            focus,
            unfocus,
            station,
            focusStation,
            stationEdit,
            depot,
            observation,
            region,
        ];
        // The hooks go in before the machine starts, so that the default state's own OnEnter is in
        // place by then. A state left out of this list would be switched to without its OnEnter or
        // OnExit being called.
        foreach (var state in all)
            ImplementStateLogicFor(_fsm, state);

        _fsm.On<NoCameraRequestStateEvent>((machine, _) => machine.Switch(defaultState));
        _fsm.In(defaultState).On<NoCameraRequestStateEvent>(defaultState.SwitchCamera);
        _fsm.On<GameplayRequestStateEvent>((machine, _) => machine.Switch(gameplay));
        _fsm.In(gameplay).On<GameplayRequestStateEvent>(gameplay.SwitchCamera);
        // The event travels along as the argument of the switch, which is how OnEnter receives the
        // position and zoom.
        _fsm.On<GameplayRequestPresetStateEvent>((machine, e) => machine.Switch(gameplayPreset, e));
        _fsm.On<StationCameraRequestStateEvent>((machine, e) => machine.Switch(station, e));
        _fsm.On<StationEditCameraRequestStateEvent>((machine, _) => machine.Switch(stationEdit));
        _fsm.On<FocusCameraRequestStateEvent>((machine, e) => machine.Switch(focus, e));
        _fsm.In(focus).On<FocusCameraRequestStateEvent>(focus.ChangeTarget);
        _fsm.On<UnfocusCameraRequestStateEvent>((machine, e) => machine.Switch(unfocus, e));
        // Unlike the focus handler, this one also passes the machine, so that the state can send
        // events on from inside the change.
        _fsm.In(unfocus).On<UnfocusCameraRequestStateEvent>(e => unfocus.ChangeTarget(e, _fsm));
        // There is no handler under In(focusStation) for this event; SwitchOrServe covers the case
        // where that state is already current.
        _fsm.On<FocusStationCameraRequestStateEvent>((machine, e) => SwitchOrServe(machine, focusStation, e));
        _fsm.On<LocomotiveUpgradeRequestStateEvent>((machine, _) => machine.Switch(locomotiveUpgrade));
        _fsm.In(locomotiveUpgrade).On<LocomotiveUpgradeRequestStateEvent>(locomotiveUpgrade.SwitchCamera);
        // All four chest requests lead to the default state and carry no data into it.
        _fsm.On<DepotLocomotiveChestRequestStateEvent>((machine, _) => machine.Switch(defaultState));
        _fsm.On<DepotDetailsChestRequestStateEvent>((machine, _) => machine.Switch(defaultState));
        _fsm.On<DepotLocomotiveChestOpeningRequestStateEvent>((machine, _) => machine.Switch(defaultState));
        _fsm.On<DepotDetailsChestOpeningRequestStateEvent>((machine, _) => machine.Switch(defaultState));
        // The current state is read anew for each frame, so an update goes to the state that is
        // current at that moment. Before there is one, the update is dropped.
        _fsm.On<UpdateStateEvent>(e => CurrentState?.UpdateState(e.Delta, _fsm));
        _fsm.On<DepotRequestStateEvent>((machine, e) => machine.Switch(depot, e));
        _fsm.In(depot).On<DepotRequestStateEvent>(depot.HandleArgs);
        _fsm.On<ObservationRequestEvent>((machine, e) => machine.Switch(observation, e));
        _fsm.In(observation).On<ObservationRequestEvent>(observation.DefineCamera);
        _fsm.On<ObservationRequestByTypeEvent>((machine, e) => machine.Switch(observation, e));
        _fsm.In(observation).On<ObservationRequestByTypeEvent>(observation.SelectCamera);

        // Outside observation there is nothing to leave, and the caller must not wait for ever.
        _fsm.On<ObservationRequestExitEvent>(e =>
        {
            // Compares the machine's own state, not the innermost one. During observation this
            // handler leaves the task alone, because HandleExit is given the same event and
            // completes it in its own time.
            if (_fsm.State != observation)
                e.Task.TrySetResult(true);
        });
        _fsm.In(observation).On<ObservationRequestExitEvent>(observation.HandleExit);
        _fsm.On<RegionCameraRequestEvent>((machine, e) => SwitchOrServe(machine, region, e));

        // Comes last, once all hooks and handlers are registered, so no request can meet a
        // half-wired machine.
        _fsm.Start(defaultState);
    }

    /// <summary>A request for the state that is current is served as if the state had just been entered, or it never completes.</summary>
    private void SwitchOrServe(IFsmTransitor machine, BaseCameraState state, object request)
    {
        // A second station focus during the first calls OnEnter again without OnExit in between,
        // so a state used here must accept being entered twice in a row and deal with the request
        // it still holds.
        if (_fsm.State == state)
            state.OnEnter(request);
        else
            machine.Switch(state, request);
    }

    /// <summary>
    /// UpdateState is not hooked here; it is reached only through UpdateStateEvent.
    /// </summary>
    private static void ImplementStateLogicFor(Fsm fsm, BaseCameraState state) =>
        fsm.In(state).OnEnter(state.OnEnter).OnExit(state.OnExit);
}
