namespace ZezUza.Commands;

/// <summary>Executes commands of one type and turns a command's failure into an output.</summary>
public interface ICommandRunner<TCommand>
    where TCommand : ICommand
{
    Task<Output> Run(CancellationToken token);
}

/// <inheritdoc cref="ICommandRunner{TCommand}"/>
public interface ICommandRunner<TCommand, TParam>
    where TCommand : ICommand<TParam>
{
    Task<Output> Run(TParam param, CancellationToken token);
}

/// <inheritdoc cref="ICommandRunner{TCommand}"/>
public interface IContextCommandRunner<TCommand, TContext>
    where TCommand : IContextCommand<TContext>
{
    Task<Output> Run(TContext context, CancellationToken token);
}

/// <inheritdoc cref="ICommandRunner{TCommand}"/>
public interface IContextCommandRunner<TCommand, TContext, TParam>
    where TCommand : IContextCommand<TContext, TParam>
{
    Task<Output> Run(TContext context, TParam param, CancellationToken token);
}
