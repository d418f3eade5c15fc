namespace ZezUza.Commands;

/// <summary>The base of output handlers.</summary>
public abstract class CommandOutputHandler : ICommandOutputHandler
{
    void ICommandOutputHandler.Invoke(Output output) => Invoke(output);

    protected abstract void Invoke(Output output);
}
