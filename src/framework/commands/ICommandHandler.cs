namespace Tolvek.Core.Commands;

public interface ICommandHandler;

/// <summary>Carries out a command that is plain data.</summary>
public interface ICommandHandler<T> : ICommandHandler
{
    Task Process(T command, CommandContext context);
}
