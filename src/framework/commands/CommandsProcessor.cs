/*
 * Execute sends a command down one of two paths: one that implements ICommand checks and runs
 * itself, any other goes to the handler found for its compile-time type T. Both paths take a new
 * context and keep the data unlocked until the awaited work ends. Failures are logged and rethrown
 * to the caller.
 */
using Newtonsoft.Json;
using Tolvek.Core.DataSaver;

namespace Tolvek.Core.Commands;

/// <summary>Logs a command and runs it with the data unlocked. A failure rolls nothing back.</summary>
public sealed class CommandsProcessor(
    CommandContextResolver contextResolver,
    List<ICommandHandler> handlers,
    IDataLocker dataLocker,
    [Inject(Key = "CMD")] ISimpleLogger logger
) : ICommandsProcessor
{
    private readonly Dictionary<Type, ICommandHandler> _handlerCache = [];

    public async Task Execute<T>(T command)
        where T : notnull
    {
        try
        {
            // Serialized before the unlock, so a command that JSON cannot write fails here and
            // never runs.
            var description = $"{typeof(T).Name} {JsonConvert.SerializeObject(command)}";
            logger.Info($"start processing {description}");
            await (command is ICommand selfRunning ? Run(selfRunning) : Process(command));
            // The processor saves nothing; the profile's owners do, at their own points.
            logger.Info($"{typeof(T).Name} processed");
        }
        catch (Exception failure)
        {
            logger.Warning($"failed, {failure}");
            logger.Error(failure);
            throw;
        }
    }

    private async Task Run(ICommand command)
    {
        var context = contextResolver.Create();
        // Unlocked before the check, so a refusal also passes through the disposal on its way out.
        using var unlocked = dataLocker.Unlock();
        if (!command.IsCanBeApplied(context))
            throw command is IExplainsRefusal explained
                ? explained.Refusal(context)
                : new InvalidOperationException($"Unable to apply {command.GetType().Name} command!");
        await command.Run(context);
    }

    private async Task Process<T>(T command)
    {
        var handler = HandlerFor<T>();
        var context = contextResolver.Create();
        using var unlocked = dataLocker.Unlock();
        await handler.Process(command, context);
    }

    private ICommandHandler<T> HandlerFor<T>()
    {
        if (!_handlerCache.TryGetValue(typeof(T), out var handler))
        {
            // The throw comes before the store, so a missing handler is not cached; of several for
            // one T, the first in the list wins.
            _handlerCache[typeof(T)] = handler =
                handlers.OfType<ICommandHandler<T>>().FirstOrDefault()
                ?? throw new InvalidOperationException($"Handler for {typeof(T).Name} is not registered");
        }
        return (ICommandHandler<T>)handler;
    }
}
