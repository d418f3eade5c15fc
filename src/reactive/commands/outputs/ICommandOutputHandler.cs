using ZezUza.Commands;

namespace ZezUza;

/// <summary>Reacts to a run's output. The key it is registered under decides which outputs it gets.</summary>
public interface ICommandOutputHandler
{
    void Invoke(Output output);
}
