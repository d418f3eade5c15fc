namespace Tolvek.Core.Camera.FSM;

public interface IEventRouter
{
    /// <summary>Routes by the event's exact class: to the machine's own handler, then to the state that is current after it.</summary>
    void Raise(object eventInstance);
}

/// <summary>What a handler may do to its machine.</summary>
public interface IFsmTransitor
{
    /// <summary>Leaves the current state and hands the argument to the new one. A switch to the current state does nothing.</summary>
    void Switch(object? newState, object? additionalArg = null);
}

/// <summary>A state machine whose states and events are any objects. A second handler for an event class replaces the first.</summary>
public interface IFsm : IEventRouter
{
    object? State { get; }

    IStateDefinition In(object state);

    IStateMachineDefinition In(Fsm innerFsm);

    IFsm On<T>(Action callback);

    IFsm On<T>(Action<T> callback);

    IFsm On<T>(Action<IFsmTransitor, T> callback);

    void Start(object state);
}
