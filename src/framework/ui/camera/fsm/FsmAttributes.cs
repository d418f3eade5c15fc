namespace Tolvek.Core.Camera.FSM;

/// <summary>Marks a member as belonging to a state. It is for the reader: a machine is set up only through <see cref="IFsm"/>.</summary>
public abstract class FsmStateAttribute(object state) : Attribute
{
    public object State => state;
}

public sealed class FsmStartStateAttribute(object state) : FsmStateAttribute(state);

public sealed class FsmEnterStateAttribute(object state) : FsmStateAttribute(state);

public sealed class FsmExitStateAttribute(object state) : FsmStateAttribute(state);

public sealed class FsmEventStateAttribute(object state) : FsmStateAttribute(state)
{
    public Type? EventType { get; set; }
}
