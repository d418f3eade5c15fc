namespace ZezUza.Commands;

/// <summary>One unit of work that ends with a one-byte result.</summary>
public interface ICommand
{
    Task<byte> Execute(CancellationToken token);
}

/// <inheritdoc cref="ICommand"/>
public interface ICommand<in TParam>
{
    Task<byte> Execute(TParam param, CancellationToken token);
}

/// <inheritdoc cref="ICommand"/>
public interface IContextCommand<in TContext>
{
    Task<byte> Execute(TContext context, CancellationToken token);
}

/// <inheritdoc cref="ICommand"/>
public interface IContextCommand<in TContext, in TParam>
{
    Task<byte> Execute(TContext context, TParam param, CancellationToken token);
}
