namespace Tolvek.Core.Camera.FSM;

/// <summary>What a state does on entry, on exit and on events. Each setting replaces the earlier one of its kind.</summary>
public interface IStateDefinition
{
    IStateDefinition OnEnter(Action callback);
    IStateDefinition OnEnter(Action<object?> callback);
    IStateDefinition OnExit(Action callback);
    IStateDefinition On(Type eventType, Action<IFsmTransitor, object> callback);
    IStateDefinition On<T>(Action callback);
    IStateDefinition On<T>(Action<T> callback);
    IStateDefinition On<T>(Action<IFsmTransitor, T> callback);

    /// <summary>Takes the events for which the state has no handler.</summary>
    IStateDefinition OnAny(Action<object> callback);
    IStateDefinition OnAny(Action<IFsmTransitor, object> callback);
}

/// <summary>A state that holds a machine of its own, which resumes where it was left.</summary>
public interface IStateMachineDefinition : IStateDefinition
{
    /// <summary>Makes the inner machine start at this state on every entry instead.</summary>
    IStateMachineDefinition WithDefaultState(object state);
}
