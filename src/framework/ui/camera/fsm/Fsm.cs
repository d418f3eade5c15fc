/*
 * Keeps the current state with its definition and offers each event to the machine-wide handlers
 * and the state's own. Switch runs the old state's exit action, sets State, then runs the new
 * state's enter action. In creates a definition on first use and returns the same one afterwards;
 * it has to exist before the switch to its state, because Switch looks it up only at that moment.
 */
namespace Tolvek.Core.Camera.FSM;

/// <summary>A state machine that routes events by their class and runs its handlers inside the call that triggers them.</summary>
public sealed partial class Fsm : IFsm, IFsmTransitor
{
    private readonly Dictionary<object, StateDefinition> _states = [];
    private readonly Dictionary<Type, Action<IFsmTransitor, object>> _handlers = [];
    private StateDefinition? _current;

    public object? State { get; private set; }

    public IStateDefinition In(object state) => Define(state, () => new StateDefinition());

    /// <summary>
    /// The inner machine is itself the key of the state, so switching to it enters the nested
    /// machine. The cast needs its first definition to have come through this overload.
    /// </summary>
    public IStateMachineDefinition In(Fsm innerFsm) =>
        (IStateMachineDefinition)Define(innerFsm, () => new StateMachineDefinition(innerFsm));

    public IFsm On<T>(Action callback) => On<T>((_, _) => callback());

    public IFsm On<T>(Action<T> callback) => On<T>((_, raised) => callback(raised));

    public IFsm On<T>(Action<IFsmTransitor, T> callback)
    {
        _handlers[typeof(T)] = (machine, raised) => callback(machine, (T)raised);
        return this;
    }

    public void Start(object state) => Switch(state);

    public void Raise(object eventInstance)
    {
        var type = eventInstance.GetType();
        _handlers.GetValueOrDefault(type)?.Invoke(this, eventInstance);
        _current?.HandlerFor(type)?.Invoke(this, eventInstance);
    }

    public void Switch(object? newState, object? additionalArg = null)
    {
        if (ReferenceEquals(newState, State))
            return;

        _current?.GetExitAction()?.Invoke();
        State = newState;
        // A state without a definition is allowed: State changes, but no actions or state handlers
        // run for it.
        _current = newState is null ? null : _states.GetValueOrDefault(newState);
        _current?.GetEnterAction()?.Invoke(additionalArg);
    }

    private StateDefinition Define(object state, Func<StateDefinition> create) =>
        _states.TryGetValue(state, out var known) ? known : _states[state] = create();
}
