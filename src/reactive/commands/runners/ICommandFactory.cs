namespace ZezUza.Commands;

/// <summary>Makes a new command whenever a runner has no idle one.</summary>
public interface ICommandFactory<TCommand>
    where TCommand : ICommand
{
    TCommand Create();
}

/// <inheritdoc cref="ICommandFactory{TCommand}"/>
public interface ICommandFactory<TCommand, TParam>
    where TCommand : ICommand<TParam>
{
    TCommand Create();
}

/// <inheritdoc cref="ICommandFactory{TCommand}"/>
public interface IContextCommandFactory<TCommand, TContext>
    where TCommand : IContextCommand<TContext>
{
    TCommand Create();
}

/// <inheritdoc cref="ICommandFactory{TCommand}"/>
public interface IContextCommandFactory<TCommand, TContext, TParam>
    where TCommand : IContextCommand<TContext, TParam>
{
    TCommand Create();
}
