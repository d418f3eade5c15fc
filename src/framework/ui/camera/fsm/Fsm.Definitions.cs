/*
 * Holds the two kinds of state that an Fsm stores: a plain one made of callbacks, and one that
 * wraps an inner Fsm. The fluent methods only record callbacks; the owning machine fetches them
 * through GetEnterAction, GetExitAction and HandlerFor and runs them itself. The wrapping kind
 * overrides the first two, so that entering puts the inner machine back into a state and leaving
 * switches it to null.
 */
namespace Tolvek.Core.Camera.FSM;

public sealed partial class Fsm
{
    private class StateDefinition : IStateDefinition
    {
        private readonly Dictionary<Type, Action<IFsmTransitor, object>> _handlers = [];
        private Action<object?>? _enter;
        private Action? _exit;
        private Action<IFsmTransitor, object>? _any;

        public virtual Action<object?>? GetEnterAction() => _enter;

        public virtual Action? GetExitAction() => _exit;

        public Action<IFsmTransitor, object>? HandlerFor(Type eventType) => _handlers.GetValueOrDefault(eventType) ?? _any;

        public IStateDefinition OnEnter(Action callback) => OnEnter(_ => callback());

        public IStateDefinition OnEnter(Action<object?> callback)
        {
            _enter = callback;
            return this;
        }

        public IStateDefinition OnExit(Action callback)
        {
            _exit = callback;
            return this;
        }

        public IStateDefinition On(Type eventType, Action<IFsmTransitor, object> callback)
        {
            _handlers[eventType] = callback;
            return this;
        }

        public IStateDefinition On<T>(Action callback) => On<T>((_, _) => callback());

        public IStateDefinition On<T>(Action<T> callback) => On<T>((_, raised) => callback(raised));

        public IStateDefinition On<T>(Action<IFsmTransitor, T> callback) =>
            On(typeof(T), (machine, raised) => callback(machine, (T)raised));

        public IStateDefinition OnAny(Action<object> callback) => OnAny((_, raised) => callback(raised));

        public IStateDefinition OnAny(Action<IFsmTransitor, object> callback)
        {
            _any = callback;
            return this;
        }
    }

    private sealed class StateMachineDefinition : StateDefinition, IStateMachineDefinition
    {
        private readonly Fsm _inner;
        private object? _resumeState;
        private object? _defaultState;

        public StateMachineDefinition(Fsm inner)
        {
            _inner = inner;
            _resumeState = inner.State;
            // Events reach the inner machine through the any-handler, so an On for one event class
            // on this state keeps that class from it, and a further OnAny ends the forwarding.
            OnAny(inner.Raise);
        }

        public IStateMachineDefinition WithDefaultState(object state)
        {
            _defaultState = state;
            LeaveInner();
            return this;
        }

        public override Action<object?> GetEnterAction() =>
            argument =>
            {
                _inner.Switch(_resumeState, argument);
                base.GetEnterAction()?.Invoke(argument);
            };

        public override Action GetExitAction() =>
            () =>
            {
                // This state's own exit callback runs while the inner machine is still in its
                // state; entry mirrors this, with the inner state entered before the own callback.
                base.GetExitAction()?.Invoke();
                LeaveInner();
            };

        private void LeaveInner()
        {
            // The state has to be saved before Switch(null) clears it. If the inner machine is in
            // B and there is no default, B is kept, and the next entry switches from null to B,
            // running B's enter action again.
            _resumeState = _defaultState ?? _inner.State;
            _inner.Switch(null);
        }
    }
}
