namespace Quarrin.ViewStateMachine;

/// <summary>Knows which screen is showing. Requests run one after another, so the work of a switch must never await another switch.</summary>
public interface IViewStateMachine
{
    bool Ignore3D { get; set; }

    /// <summary>Empty while the history is.</summary>
    string CurrentStateId { get; }
    bool IsLoading { get; }
    bool IsOnDefaultState { get; }

    Task SwitchTo(string stateId);
    Task SwitchToDefault();
    Task BackToPrevious();
    void ClearHistory();

    /// <summary>
    /// Builds what a switch to the state opens, where nothing has built it yet, and has what its parts want injected read off the
    /// game's thread: for a caller that knows the switch is coming a few frames later, as one waiting for the server, so that the
    /// switch's frame no longer carries that work. Shows nothing.
    /// </summary>
    void BuildAhead(string stateId) { }
}

public static class StateMachineExtensions
{
    public static Task SwitchTo(this IViewStateMachine machine, ViewStates state) => machine.SwitchTo(state.ToString());

    /// <summary>Opens the state that is named like the class.</summary>
    public static Task SwitchTo<T>(this IViewStateMachine machine) => machine.SwitchTo(typeof(T).Name);
}
