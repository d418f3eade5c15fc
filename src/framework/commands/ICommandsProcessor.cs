namespace Tolvek.Core.Commands;

/// <summary>Runs commands. It neither saves nor queues: await one command before executing the next.</summary>
public interface ICommandsProcessor
{
    Task Execute<T>(T command)
        where T : notnull;
}
